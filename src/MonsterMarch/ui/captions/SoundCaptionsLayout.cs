using System.Numerics;
using Core.Audio;
using Core.PlayerModule;
using MonsterMarch.Engine;
using static Core.UI.UiKit;

namespace Core.UI;

/// <summary>Builds the caption line on its own canvas over every other, at the bottom of the screen; it lets every tap through.</summary>
public static class SoundCaptionsLayout
{
    public const string CanvasName = "CaptionCanvas";

    /// <summary>Over the house ads, so a reward earned by watching one is read as it closes.</summary>
    public const int SortOrder = 1100;

    public static SoundCaptions Build(World world, ISettings settings, SoundDirector sounds)
    {
        var canvas = new GameObject(world, CanvasName).AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        var holder = Node(canvas.Transform, "Captions");
        holder.Stretch();
        holder.GameObject.SetActive(false);

        var line = Decor(holder.Transform, "CaptionLine", new Color(0f, 0f, 0f, 0.72f), 30f).At(Bottom, new Vector2(0f, -36f), new Vector2(640f, 104f))
            .KeptInside();
        var text = Label(line.Transform, "Caption", "", 60f, UiPalette.White).Fill(10f);
        text.RaycastTarget = false;
        line.GameObject.SetActive(false);

        var captions = holder.GameObject.AddComponent<SoundCaptions>();
        captions.Configure(line.GameObject, text);
        captions.Constructor(settings, sounds);
        holder.GameObject.SetActive(true);
        return captions;
    }
}
