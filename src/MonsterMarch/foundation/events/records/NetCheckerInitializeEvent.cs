namespace Core.Events;

/// <summary>The connectivity checker object was created.</summary>
public sealed class NetCheckerInitializeEvent
{
}
