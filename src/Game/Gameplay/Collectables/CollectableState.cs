namespace Game.Gameplay.Collectables;

/// <summary>How far a collectable is eaten; it only moves forward.</summary>
public enum CollectableState
{
    NotCollected = 0,
    CollectionStarted = 1,
    Collected = 2,
}
