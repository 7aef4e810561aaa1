/*
 * Checks that handling pointer events and laying out a busy scrolling list allocates no memory
 * once it has warmed up. It builds 50 labelled buttons in a scroll view, repeats a cycle of
 * gestures until caches and buffers have settled, and then measures further rounds of the same
 * cycle. Input, events and layout are called directly, not through a world step, so nothing else
 * is measured.
 */
using System.Numerics;

using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Ui;

public sealed class UiAllocationTests
{
    [Fact]
    public void Layout_and_event_processing_allocate_nothing_once_warm()
    {
        var scene = new UiScene();
        var clicks = new ClickCounter();
        var viewport = scene.AddImage("Viewport", Vector2.Zero, new Vector2(1000f, 1800f));
        var scroll = viewport.GameObject.AddComponent<ScrollView>();
        var content = new GameObject(scene.World, "Content", viewport.Transform).AddComponent<VerticalLayoutGroup>();
        content.ControlChildWidth = content.ForceExpandWidth = true;
        content.FitToContent = true;
        content.Spacing = 10f;
        scroll.Content = content.RectTransform;
        var fade = content.GameObject.AddComponent<WidgetGroup>();
        fade.Alpha = 0.9f;
        for (int i = 0; i < 50; i++)
        {
            var button = scene.AddButton($"Item{i}", Vector2.Zero, new Vector2(0f, 150f), clicks, content.Transform);
            var label = new GameObject(scene.World, "Label", button.Transform).AddComponent<Text>();
            label.RectTransform.Stretch(10f);
            label.Value = $"Monster {i}";
            label.AutoSize = true;
        }
        var input = scene.World.Input;
        var events = scene.World.EventSystem;

        void Frame(int frame)
        {
            // A press, a drag up (or back down) through the list, a release, then taps on the same item.
            float direction = frame % 16 < 8 ? -1f : 1f;
            float startY = direction < 0f ? 700f : 580f;
            switch (frame % 8)
            {
                case 0: scene.Pointer.Press(270f, startY); break;
                case 1 or 2 or 3: scene.Pointer.MoveTo(270f, startY + direction * 40f * (frame % 8)); break;
                case 4: scene.Pointer.Release(); break;
                default: scene.Pointer.Tap(270f, 120f); break;
            }
            scene.Pointer.Fill(input);
            events.Process(input);
            scene.Canvas.UpdateLayout();
        }

        // 64 frames are four full cycles of 16, so both drag directions have run before measuring.
        for (int i = 0; i < 64; i++) Frame(i);
        int clicksBefore = clicks.Clicks;
        Assert.Equal(0, SteadyStateAllocation.Measure(240, Frame));
        // Guards against a zero that comes from input hitting nothing.
        Assert.True(clicks.Clicks > clicksBefore, "the taps should have clicked");
        // The viewport's image, 50 button images and 50 labels make 101.
        Assert.Equal(101, scene.Canvas.Graphics.Count);
    }
}
