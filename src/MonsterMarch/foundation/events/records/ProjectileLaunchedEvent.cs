namespace Core.Events;

/// <summary>An archer let a projectile go. Each archer keeps one record and posts it again.</summary>
public sealed class ProjectileLaunchedEvent
{
}
