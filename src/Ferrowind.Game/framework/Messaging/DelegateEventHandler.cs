namespace Ferrowind.Game.Framework.Messaging;

/// <summary>
/// A message handler. Delegates compare by (target, method), so a handler made again from the
/// same method of the same object unregisters the first one.
/// </summary>
public delegate void DelegateEventHandler(Message msg);
