using Core;
using Core.Gameplay.ArenaLogic;

namespace MonsterMarch.Autoplay;

/// <summary>
/// Arranges the team before the fight the way a sensible player does, one move at a time: merge twins,
/// buy what the coins pay for while cells are free, give up a fighter outside the merge ladders when a
/// full grid stops a purchase, put melee fighters in front and ranged ones behind, and then press FIGHT!.
/// A move that changed nothing on the grid is not tried again and again.
/// </summary>
internal sealed class ArenaArranger
{
    /// <summary>Game seconds after a move before the next is chosen: the game answers, the player looks.</summary>
    public const float RestSeconds = 0.35f;

    /// <summary>A move kind that failed this often is given up for the arrangement.</summary>
    private const int MaxFailures = 3;

    /// <summary>Moves per arrangement at most, then the fight starts whatever the grid looks like.</summary>
    private const int MaxMoves = 80;

    // Runners only ever bring the first melee kind, so archers climb their chain by purchases alone and a
    // ladder of single archers would take the cells the melee chain needs to merge in.
    private const int MostLoneArchers = 3;

    private readonly int[] _failures = new int[(int)Move.None];
    private Move _last = Move.None;
    private int _signatureBefore;
    private int _moves;
    private float _restUntil;

    /// <summary>The arrangement is done and FIGHT! has been pressed.</summary>
    private bool _fightPressed;

    private enum Move
    {
        Merge,
        Buy,
        Shift,
        Dismiss,
        None,
    }

    public void Reset()
    {
        Array.Clear(_failures);
        _last = Move.None;
        _moves = 0;
        _restUntil = 0f;
        _fightPressed = false;
    }

    public void Arrange(ArenaView arena, ScreenReader screen, AutoplayHand hand, AdAvailability ads, float now)
    {
        if (hand.IsBusy || now < _restUntil || !arena.IsSettled) return;
        _restUntil = now + RestSeconds;
        if (!_fightPressed)
        {
            if (_last != Move.None && arena.GridSignature() == _signatureBefore) _failures[(int)_last]++;
            _last = Move.None;
            if (_moves++ < MaxMoves && (TryMerge(arena, hand) || TryBuy(arena, screen, hand, ads) || TryDismiss(arena, screen, hand) || TryShift(arena, hand))) return;
        }
        // Pressed again while the button stays: a tap the game did not take must not leave the team waiting.
        if (screen.Find("FightButton") is not { } fight) return;
        hand.Tap(ScreenReader.CenterOf(fight));
        _fightPressed = true;
    }

    private bool CanTry(Move move) => _failures[(int)move] < MaxFailures;

    /// <summary>Two equal fighters whose chain goes on; the one nearer its own place (melee in front, ranged behind) stays.</summary>
    private bool TryMerge(ArenaView arena, AutoplayHand hand)
    {
        if (!CanTry(Move.Merge)) return false;
        var cells = arena.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].State != CellState.Full || cells[i].Solder is not { } first) continue;
            if (!MergeChains.TryGetMergeResult(first.AttackType, first.SoldierType, out _)) continue;
            for (int j = i + 1; j < cells.Count; j++)
            {
                if (cells[j].State != CellState.Full || cells[j].Solder?.SoldierType != first.SoldierType) continue;
                bool keepFirst = first.AttackType == AttackerType.Archer ? arena.RowOf(i) >= arena.RowOf(j) : arena.RowOf(i) <= arena.RowOf(j);
                return Drag(arena, hand, keepFirst ? cells[j] : cells[i], keepFirst ? cells[i] : cells[j], Move.Merge);
            }
        }
        return false;
    }

    /// <summary>A free soldier first, otherwise the cheaper kind, and between equals the kind the team has fewer of.</summary>
    private bool TryBuy(ArenaView arena, ScreenReader screen, AutoplayHand hand, AdAvailability ads)
    {
        if (!CanTry(Move.Buy) || arena.EmptyCells() == 0) return false;
        bool melee = screen.TryReadBuy(AttackerType.Infantryman, out var meleeOption) && Payable(meleeOption, ads);
        bool ranged = screen.TryReadBuy(AttackerType.Archer, out var rangedOption) && Payable(rangedOption, ads)
            && WantsAnotherArcher(arena);
        if (!melee && !ranged) return false;
        var choice = melee && ranged ? Cheaper(meleeOption, rangedOption, arena) : melee ? meleeOption : rangedOption;
        hand.Tap(ScreenReader.CenterOf(choice.Button));
        Remember(arena, Move.Buy);
        return true;
    }

    private static bool WantsAnotherArcher(ArenaView arena) =>
        arena.Holds(TypeSolder.R_Demon) || arena.CountOf(AttackerType.Archer) < MostLoneArchers;

    private static bool Payable(BuyOption option, AdAvailability ads) =>
        option.IsAdOffer ? ads == AdAvailability.Available : option.IsAffordable;

    private static BuyOption Cheaper(BuyOption melee, BuyOption ranged, ArenaView arena)
    {
        if (melee.IsFree) return melee;
        float meleePrice = melee.IsAdOffer ? 0f : melee.Price;
        float rangedPrice = ranged.IsAdOffer ? 0f : ranged.Price;
        if (meleePrice != rangedPrice) return meleePrice < rangedPrice ? melee : ranged;
        return arena.CountOf(AttackerType.Archer) < arena.CountOf(AttackerType.Infantryman) ? ranged : melee;
    }

    /// <summary>
    /// A full grid with nothing left to merge, while a purchase is paid for, gives up its frailest spare
    /// fighter on the dismiss zone, which lies over the fight button while a fighter is held, so that the
    /// bought one can climb a ladder.
    /// </summary>
    private bool TryDismiss(ArenaView arena, ScreenReader screen, AutoplayHand hand)
    {
        if (!CanTry(Move.Dismiss) || arena.EmptyCells() > 0 || !TryReadNextPurchase(arena, screen, out var next)) return false;
        if (screen.Find("FightButton") is not { } fight || !arena.TryFindSpare(next.Kind, out var spare) || !arena.TryAim(spare, out var start)) return false;
        hand.Drag(start, ScreenReader.CenterOf(fight));
        Remember(arena, Move.Dismiss);
        return true;
    }

    /// <summary>What a freed cell would be bought for with a free soldier or coins, chosen as a free cell's purchase is.</summary>
    private static bool TryReadNextPurchase(ArenaView arena, ScreenReader screen, out BuyOption next)
    {
        bool melee = screen.TryReadBuy(AttackerType.Infantryman, out var meleeOption) && meleeOption.IsAffordable;
        bool ranged = screen.TryReadBuy(AttackerType.Archer, out var rangedOption) && rangedOption.IsAffordable
            && WantsAnotherArcher(arena);
        next = melee && ranged ? Cheaper(meleeOption, rangedOption, arena) : melee ? meleeOption : rangedOption;
        return melee || ranged;
    }

    /// <summary>A ranged fighter into the rearmost free row, or a melee fighter into the foremost, when that is a row nearer its place.</summary>
    private bool TryShift(ArenaView arena, AutoplayHand hand)
    {
        if (!CanTry(Move.Shift)) return false;
        var cells = arena.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            if (cells[i].State != CellState.Full || cells[i].Solder is not { } fighter) continue;
            bool ranged = fighter.AttackType == AttackerType.Archer;
            int target = -1;
            for (int j = 0; j < cells.Count; j++)
            {
                if (cells[j].State != CellState.Empty) continue;
                int rowNow = target < 0 ? arena.RowOf(i) : arena.RowOf(target);
                if (ranged ? arena.RowOf(j) > rowNow : arena.RowOf(j) < rowNow) target = j;
            }
            if (target >= 0) return Drag(arena, hand, cells[i], cells[target], Move.Shift);
        }
        return false;
    }

    private bool Drag(ArenaView arena, AutoplayHand hand, Cell from, Cell to, Move move)
    {
        if (!arena.TryAim(from, out var start) || !arena.TryAim(to, out var end))
        {
            _failures[(int)move]++;
            return false;
        }
        hand.Drag(start, end);
        Remember(arena, move);
        return true;
    }

    private void Remember(ArenaView arena, Move move)
    {
        _last = move;
        _signatureBefore = arena.GridSignature();
    }
}
