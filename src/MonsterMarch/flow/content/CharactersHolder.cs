using System.Text.Json.Nodes;
using Core;
using Core.Monsters;
using MonsterMarch.Engine;

namespace Configuration;

/// <summary>Every monster kind's descriptor: the player's soldiers, the enemies, the bosses and the runner.</summary>
public sealed class CharactersHolder
{
    public const string FileName = "characters.json";

    /// <summary>Sprite id prefix of the card pictures, which are the player descriptors' figures.</summary>
    public const string CardPicturePrefix = "card/";

    /// <summary>Sprite id prefix of the bosses' pictures, which are their figures.</summary>
    public const string BossPicturePrefix = "boss/";

    public CharactersHolder(IReadOnlyList<CharacterDescriptor> playerSoldiers, IReadOnlyList<CharacterDescriptor> enemySoldiers,
        IReadOnlyList<CharacterDescriptor> bossDescriptor, CharacterDescriptor runnerPlayer)
    {
        PlayerSoldiers = playerSoldiers;
        EnemySoldiers = enemySoldiers;
        BossDescriptor = bossDescriptor;
        RunnerPlayer = runnerPlayer;
    }

    public IReadOnlyList<CharacterDescriptor> PlayerSoldiers { get; }
    public IReadOnlyList<CharacterDescriptor> EnemySoldiers { get; }

    /// <summary>The bosses by index; boss level L places boss L / 8.</summary>
    public IReadOnlyList<CharacterDescriptor> BossDescriptor { get; }

    public CharacterDescriptor RunnerPlayer { get; }

    /// <summary>The boss of an index as the arena spawns it: an index past the last boss gives the last one.</summary>
    public CharacterDescriptor GetBossDescriptor(int index) => BossDescriptor[BossSlot(index, BossDescriptor.Count)];

    /// <summary>
    /// Where boss index <paramref name="index"/> (level 8 has index 1) stands in a list of
    /// <paramref name="count"/> bosses: the first boss comes first, and past the last the last one stays.
    /// </summary>
    public static int BossSlot(int index, int count) => Math.Clamp(index - 1, 0, count - 1);

    public CharacterDescriptor? GetPlayerSoldierDescriptor(TypeSolder kind) => FirstOfKind(PlayerSoldiers, kind);

    /// <summary>The enemy descriptor of a kind, for the enemy grid and the figures of local battles.</summary>
    public CharacterDescriptor? GetEnemySoldierDescriptor(TypeSolder kind) => FirstOfKind(EnemySoldiers, kind);

    public static bool IsBossKind(TypeSolder kind) => kind is >= TypeSolder.Boss_Th_Red and <= TypeSolder.Boss_R_Voidflyer;

    /// <summary>Reads the holder and checks it against the epic monster catalogue; any fault is a <see cref="ContentException"/>.</summary>
    public static CharactersHolder Parse(string json, MonsterItemDatabase catalogue, string file = FileName)
    {
        var root = ContentJson.ParseObject(json, file);
        var players = ReadList(root, "playerSoldiers", file, bosses: false);
        var enemies = ReadList(root, "enemySoldiers", file, bosses: false);
        var bosses = ReadList(root, "bosses", file, bosses: true);
        var runner = CharacterDescriptorReader.Read(ContentFields.Object(root, "runner", file, "holder"), file, "runner");
        if (IsBossKind(runner.SoldierType)) throw new ContentException(file, $"runner {runner.SoldierType}", "a runner cannot be a boss kind");
        var holder = new CharactersHolder(players, enemies, bosses, runner);
        holder.CheckArenaNeeds(file);
        holder.CheckEpicMonsters(catalogue, file);
        foreach (var player in players)
        {
            player.CharacterImageUnlocked = CardPicturePrefix + player.SoldierType;
            player.CharacterImageLocked = SpriteCatalog.SilhouetteOf(player.CharacterImageUnlocked);
        }
        foreach (var boss in bosses) boss.CharacterImageUnlocked = BossPicturePrefix + boss.SoldierType;
        return holder;
    }

    private static List<CharacterDescriptor> ReadList(JsonObject root, string key, string file, bool bosses)
    {
        var entries = ContentJson.Array(root, key, file, "holder");
        if (entries.Count == 0) throw new ContentException(file, key, "must list at least one descriptor");
        var list = new List<CharacterDescriptor>(entries.Count);
        for (int i = 0; i < entries.Count; i++)
        {
            string entry = $"{key}[{i}]";
            var descriptor = CharacterDescriptorReader.Read(ContentFields.Item(entries, i, file, entry), file, entry);
            entry = $"{entry} {descriptor.SoldierType}";
            if (FirstOfKind(list, descriptor.SoldierType) != null)
                throw new ContentException(file, entry, $"{descriptor.SoldierType} is listed twice in \"{key}\"");
            if (bosses && !IsBossKind(descriptor.SoldierType))
                throw new ContentException(file, entry, $"{descriptor.SoldierType} is not a boss kind (Boss_Th_Red to Boss_R_Voidflyer)");
            if (bosses && descriptor.Look.Size <= 1f)
                throw new ContentException(file, entry, "a boss must be drawn larger than a soldier (look size above 1)");
            if (!bosses && IsBossKind(descriptor.SoldierType))
                throw new ContentException(file, entry, $"{descriptor.SoldierType} is a boss kind; bosses belong in \"bosses\"");
            list.Add(descriptor);
        }
        return list;
    }

    // Runners become Th_Red fighters in the arena and the ranged buy button adds an R_Demon.
    private void CheckArenaNeeds(string file)
    {
        var melee = GetPlayerSoldierDescriptor(TypeSolder.Th_Red);
        if (melee is not { AttackType: AttackerType.Infantryman, CardRarity: CardRarity.Common })
            throw new ContentException(file, "playerSoldiers", "needs a common melee Th_Red: runners become it in the arena");
        if (GetPlayerSoldierDescriptor(TypeSolder.R_Demon) is not { AttackType: AttackerType.Archer })
            throw new ContentException(file, "playerSoldiers", "needs a ranged R_Demon: the ranged buy button adds one");
    }

    private void CheckEpicMonsters(MonsterItemDatabase catalogue, string file)
    {
        foreach (var monster in catalogue.Monsters)
        {
            var descriptor = GetPlayerSoldierDescriptor(monster.TypeSolder);
            if (descriptor == null)
                throw new ContentException(file, "playerSoldiers", $"the epic monster {monster.TypeSolder} of {MonsterItemDatabase.FileName} has no descriptor");
            if (descriptor.CardRarity != CardRarity.Epic)
                throw new ContentException(file, $"playerSoldiers {monster.TypeSolder}", $"is an epic monster in {MonsterItemDatabase.FileName}, so its rarity must be Epic");
        }
        foreach (var descriptor in PlayerSoldiers)
            if (descriptor.CardRarity == CardRarity.Epic && !catalogue.IsEpicMonster(descriptor.SoldierType))
                throw new ContentException(file, $"playerSoldiers {descriptor.SoldierType}",
                    $"is Epic but missing from {MonsterItemDatabase.FileName}, so it could never be unlocked");
    }

    private static CharacterDescriptor? FirstOfKind(IReadOnlyList<CharacterDescriptor> list, TypeSolder kind)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].SoldierType == kind) return list[i];
        return null;
    }
}
