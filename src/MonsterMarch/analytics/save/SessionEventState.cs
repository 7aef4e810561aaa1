namespace Core.Analytics;

/// <summary>Where the return-visit report stands.</summary>
public enum SessionEventState
{
    None = 0,
    Saved = 1,
    Sent = 2,
}
