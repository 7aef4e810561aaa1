namespace MonsterMarch.Engine;

/// <summary>How a web request ended. StatusCode is 0 when no response arrived.</summary>
public readonly record struct WebResult(bool Success, int StatusCode, string? Body, string? Error)
{
    public static WebResult Failure(string error, int statusCode = 0) => new(false, statusCode, null, error);
}
