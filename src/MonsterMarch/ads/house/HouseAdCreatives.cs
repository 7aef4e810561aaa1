using Configuration;
using Core.Monsters;

namespace Core.Ads;

/// <summary>The house ads: every epic monster of the catalogue with what it does, shown in turn.</summary>
public static class HouseAdCreatives
{
    public static IReadOnlyList<HouseAdCreative> From(MonsterItemDatabase catalogue, CharactersHolder characters)
    {
        var creatives = new List<HouseAdCreative>(catalogue.Monsters.Count);
        foreach (var monster in catalogue.Monsters)
        {
            string? picture = characters.GetPlayerSoldierDescriptor(monster.TypeSolder)?.CharacterImageUnlocked;
            creatives.Add(new HouseAdCreative(monster.Name, monster.Description, picture));
        }
        return creatives;
    }
}
