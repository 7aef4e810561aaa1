using Core.MVP;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The script on a view's root object: it knows the view's widgets. Showing and hiding switch the
/// whole widget tree on and off; subclasses react in the On… hooks.
/// </summary>
public abstract class BaseView : Behaviour, IView
{
    /// <summary>Scene setting: the view hides itself the moment it is created, before <see cref="OnAwake"/>.</summary>
    internal bool _hideOnAwake;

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

    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnDestroyInner() { }

    public virtual void Init() { }

    protected sealed override void Awake()
    {
        if (_hideOnAwake) Hide();
        OnAwake();
    }

    protected sealed override void Start() => OnStart();

    protected sealed override void OnDestroy() => OnDestroyInner();
}
