namespace MonsterMarch.Tests.Platform;

/// <summary>Tests that change the log's process-wide minimum level share this collection and run alone.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogLevelCollection
{
    public const string Name = "Log level";
}
