namespace MonsterMarch.Engine;

/// <summary>An analytics service the start-up sequence switches on; what it is given before that waits for it.</summary>
public interface IAnalyticsSdk
{
    void Activate();
}
