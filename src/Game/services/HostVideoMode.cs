namespace AnimalDiner.Game.services;

/// <summary>How the desktop host answers a rewarded video request (chosen with --host-video).</summary>
public enum HostVideoMode
{
    /// <summary>The video plays to the end and the reward follows.</summary>
    Ok,

    /// <summary>The video ends without a reward.</summary>
    Fail,

    /// <summary>No video can be loaded.</summary>
    LoadFail,
}
