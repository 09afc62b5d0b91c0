namespace Ferrowind.Game.Entities;

/// <summary>Hands one hit-point change to the entity it happened to.</summary>
public delegate void AddHpChangedEvent(CoreEntity entity, HpChangedReasonFlag reason, int changedValue);
