namespace MonsterMarch.Tests.Foundation;

/// <summary>Tests that set the process-wide active world share this collection and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ActiveWorldCollection
{
    public const string Name = "Active world";
}
