namespace AnimalDiner.Game.framework;

/// <summary>A notification listener. Two listeners are equal when they bind the same method to the same target.</summary>
public delegate void EventListenerDelegate(NotifyEvent evt);
