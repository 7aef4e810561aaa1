namespace Core.PlayerModule;

/// <summary>How many fighters of each kind have been paid for; the price of the next one follows from it.</summary>
public interface IAddFighterData
{
    int GetLevel(AttackerType type);

    void SetLevel(AttackerType type, int level);
}
