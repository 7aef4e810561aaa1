using Core.Figures;

namespace Core.Gameplay;

/// <summary>
/// Which soldiers of the crowd on spot 0 are drawn. Every soldier beyond the eighteen spots stands on
/// spot 0, exactly inside the others, so past a few dozen more figures there change nothing on screen;
/// the rest are simulated in full but not drawn. A drawn soldier leaving calls a hidden one in.
/// </summary>
public sealed class CrowdDrawing
{
    public const int MaxDrawn = 24;

    private readonly List<SolderController> _drawn = new(MaxDrawn);
    private readonly List<SolderController> _hidden = new();

    public int DrawnCount => _drawn.Count;
    public int HiddenCount => _hidden.Count;

    /// <summary>A soldier has taken its place in the crowd.</summary>
    public void Join(SolderController soldier)
    {
        bool drawn = _drawn.Count < MaxDrawn;
        (drawn ? _drawn : _hidden).Add(soldier);
        SetDrawn(soldier, drawn);
    }

    /// <summary>
    /// A soldier leaves the crowd; one walking or running off is drawn from now on, one that falls with
    /// the rest of the crowd stays as it was.
    /// </summary>
    public void Leave(SolderController soldier, bool drawnFromNowOn)
    {
        if (RemoveFrom(_hidden, soldier))
        {
            if (drawnFromNowOn) SetDrawn(soldier, true);
            return;
        }
        if (!RemoveFrom(_drawn, soldier) || _hidden.Count == 0) return;
        var called = _hidden[^1];
        _hidden.RemoveAt(_hidden.Count - 1);
        _drawn.Add(called);
        SetDrawn(called, true);
    }

    private static void SetDrawn(SolderController soldier, bool drawn)
    {
        var figure = soldier.GetComponent<FigureRenderer>();
        if (figure != null) figure.Visible = drawn;
    }

    // PERF: soldiers mostly leave from the end, the latest joined first.
    private static bool RemoveFrom(List<SolderController> list, SolderController soldier)
    {
        if (list.Count > 0 && list[^1] == soldier)
        {
            list.RemoveAt(list.Count - 1);
            return true;
        }
        return list.Remove(soldier);
    }
}
