using System.Numerics;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// A pool of short-lived texts over the world (damage numbers, gate pops), made once: each text rises
/// a little and fades out on unscaled time, so it stays readable at any battle speed. When every text
/// is in use, the oldest is taken for the new one. Showing and playing them allocates nothing.
/// </summary>
public sealed class FloatingTexts : Behaviour
{
    private Slot[] _slots = [];
    private int _next;

    /// <summary>Makes <paramref name="count"/> texts under this object; called before it is activated.</summary>
    public void Configure(int count)
    {
        _slots = new Slot[count];
        for (int i = 0; i < count; i++)
        {
            var label = new GameObject(GameObject.World, "FloatingText", Transform).AddComponent<WorldLabel>();
            label.Visible = false;
            _slots[i] = new Slot(label);
        }
    }

    /// <summary>The texts shown now.</summary>
    public int ShownCount
    {
        get
        {
            int shown = 0;
            foreach (var slot in _slots) shown += slot.Label.Visible ? 1 : 0;
            return shown;
        }
    }

    /// <summary>The pool's texts, shown or not, for a test to read.</summary>
    public IEnumerable<WorldLabel> Labels
    {
        get
        {
            foreach (var slot in _slots) yield return slot.Label;
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/> at <paramref name="at"/>, or over <paramref name="follow"/> when given,
    /// for <paramref name="seconds"/>, rising by <paramref name="rise"/> world units on its way.
    /// </summary>
    public void Show(string text, Vector3 at, Transform? follow, Color color, float fontSize, float seconds, float rise)
    {
        if (_slots.Length == 0) return;
        var slot = _slots[_next];
        _next = (_next + 1) % _slots.Length;
        slot.Start(text, at, follow, color, fontSize, seconds, rise);
        slot.Place(0f);
    }

    protected override void LateUpdate()
    {
        float dt = Time.UnscaledDeltaTime;
        foreach (var slot in _slots)
            if (slot.Label.Visible) slot.Place(dt);
    }

    private sealed class Slot
    {
        // The last share of a text's life in which it fades.
        private const float FadeShare = 0.4f;

        private Vector3 _at;
        private Transform? _follow;
        private Color _color;
        private float _age;
        private float _seconds;
        private float _rise;

        public Slot(WorldLabel label) => Label = label;

        public WorldLabel Label { get; }

        public void Start(string text, Vector3 at, Transform? follow, Color color, float fontSize, float seconds, float rise)
        {
            _at = at;
            _follow = follow;
            _color = color;
            _age = 0f;
            _seconds = MathF.Max(seconds, 0.01f);
            _rise = rise;
            Label.Text = text;
            Label.FontSize = fontSize;
            Label.Visible = true;
        }

        public void Place(float dt)
        {
            _age += dt;
            float life = _age / _seconds;
            if (life >= 1f || (_follow != null && _follow.GameObject.IsDestroyed))
            {
                Label.Visible = false;
                _follow = null;
                return;
            }
            var origin = _follow != null ? _follow.Position + _at : _at;
            // Quick at first, then easing to a stop.
            float lift = _rise * (1f - (1f - life) * (1f - life));
            Label.Transform.Position = origin + new Vector3(0f, lift, 0f);
            float fade = life < 1f - FadeShare ? 1f : (1f - life) / FadeShare;
            Label.Color = _color.WithAlpha(_color.A * fade);
        }
    }
}
