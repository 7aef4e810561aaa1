using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>The monster window presenter's link to its window.</summary>
public sealed class MonsterWindowProxyView : BaseProxyView<MonsterWindowView>
{
    public MonsterWindowProxyView(UIManager uIManager) : base(uIManager) { }

    public override void Prepare()
    {
        Log.Info("Prepare monster view");
        View = _uIManager.GetView<MonsterWindowView>();
    }
}
