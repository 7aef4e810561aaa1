using Core.MVP;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The script on a view's root object: it knows the view's widgets. Showing and hiding switch the
/// whole widget tree on and off; subclasses react in the On… hooks.
/// </summary>
public abstract class BaseView : Behaviour, IView
{
    // Scene setting: the view hides itself the moment it is created, before OnAwake.
    private bool _hideOnAwake;

    /// <summary>Made before the view is switched on: whether it hides itself the moment it is created.</summary>
    public void SetHideOnAwake(bool hide) => _hideOnAwake = hide;

    public virtual void Show()
    {
        GameObject.SetActive(true);
        OnShow();
    }

    public virtual void Hide()
    {
        GameObject.SetActive(false);
        OnHide();
    }

    public virtual void Destroy() { }

    public abstract ViewType View { get; }

    /// <summary>Whether the player sees it now; a window that only fades out when closed says so itself.</summary>
    public virtual bool IsOpen => GameObject.ActiveInHierarchy;

    /// <summary>The button Esc (and the pad's B) taps while this is the topmost open window; none when Esc must leave it open.</summary>
    public virtual PressableWidget? BackButton => null;

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnDestroyInner() { }

    public virtual void Init() { }

    protected sealed override void Awake()
    {
        // The pause controller taps the back button on B as on Esc; the shortcut only shows the glyph.
        if (BackButton is { } back) GamepadShortcut.Add(back, PadButton.B, tapsOnPress: false);
        if (_hideOnAwake) Hide();
        OnAwake();
    }

    protected sealed override void Start() => OnStart();

    protected sealed override void OnDestroy() => OnDestroyInner();
}
