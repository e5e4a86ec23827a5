namespace AnimalDiner.Game.services;

/// <summary>
/// The native host the game talks to by method name. Calls return nothing and nobody waits on them; the host
/// answers, if at all, by sending a callback name to the receiving scene object.
/// </summary>
public interface IHostActivity
{
    void Call(string methodName);

    void Call(string methodName, string argument);
}
