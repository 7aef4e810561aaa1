using Core.Gameplay;

namespace Core.Events;

/// <summary>The squad reached the arena entrance, or lost its last soldier.</summary>
public sealed class PlayerTriggerEvent
{
    /// <summary>The entrance zone; absent when the squad posts it.</summary>
    public TrigerObgject? TrigerCollider;
}
