/*
 * Keeps a level per fighter kind in memory, stored unchecked.
 */
namespace Core.PlayerModule;

public sealed class AddFighterData : IAddFighterData
{
    private readonly Dictionary<AttackerType, int> _addFighterLevels = new();

    public AddFighterData()
    {
        // Seeds each defined kind, since GetLevel throws for a missing key.
        foreach (var type in Enum.GetValues<AttackerType>()) _addFighterLevels[type] = 0;
    }

    public int GetLevel(AttackerType type) => _addFighterLevels[type];

    public void SetLevel(AttackerType type, int level) => _addFighterLevels[type] = level;
}
