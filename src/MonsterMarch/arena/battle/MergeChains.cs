namespace Core.Gameplay.ArenaLogic;

/// <summary>
/// The two merge chains: which kind two equal fighters become, and which kind a new fighter of an
/// attack type starts as. Kinds outside a chain, and the last kind of each, merge into nothing.
/// </summary>
public static class MergeChains
{
    private static readonly TypeSolder[] MeleeChain =
    [
        TypeSolder.Th_Red, TypeSolder.Th_Green, TypeSolder.Th_pink, TypeSolder.Th_White, TypeSolder.Th_blue,
        TypeSolder.Th_BlueEspresso, TypeSolder.Th_Rainbow, TypeSolder.Th_Huggy, TypeSolder.Th_Shark,
    ];

    private static readonly TypeSolder[] RangedChain =
    [
        TypeSolder.R_Demon, TypeSolder.R_Ghost, TypeSolder.R_Tribal, TypeSolder.R_Dragon, TypeSolder.R_Worm,
        TypeSolder.R_King, TypeSolder.R_Nosy, TypeSolder.R_Popeyed,
    ];

    /// <summary>The kind two merged fighters of <paramref name="kind"/> become; false when the chain has none.</summary>
    public static bool TryGetMergeResult(AttackerType attackType, TypeSolder kind, out TypeSolder result)
    {
        result = TypeSolder.Th_Empti;
        var chain = Chain(attackType);
        if (chain == null) return false;
        int at = Array.IndexOf(chain, kind);
        if (at < 0 || at == chain.Length - 1) return false;
        result = chain[at + 1];
        return true;
    }

    /// <summary>Where the kind stands in its attack type's chain, from 0 for the first; -1 outside it.</summary>
    public static int IndexInChain(AttackerType attackType, TypeSolder kind) => Chain(attackType) is { } chain ? Array.IndexOf(chain, kind) : -1;

    /// <summary>Whether two merged fighters of some chain become this kind.</summary>
    public static bool IsMergeResult(TypeSolder kind) => Array.IndexOf(MeleeChain, kind) > 0 || Array.IndexOf(RangedChain, kind) > 0;

    /// <summary>The kind a bought fighter of the attack type starts as: the first of its chain.</summary>
    public static bool TryGetFirstKind(AttackerType attackType, out TypeSolder kind)
    {
        var chain = Chain(attackType);
        kind = chain?[0] ?? TypeSolder.Th_Empti;
        return chain != null;
    }

    private static TypeSolder[]? Chain(AttackerType attackType) => attackType switch
    {
        AttackerType.Infantryman => MeleeChain,
        AttackerType.Archer => RangedChain,
        _ => null,
    };
}
