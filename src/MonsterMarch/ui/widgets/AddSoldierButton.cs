using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// A buy button for one kind of fighter: its price, or the advertisement offer in its place, and on the
/// melee button the number of free soldiers left over from the runs.
/// </summary>
public sealed class AddSoldierButton : UiBehaviour
{
    // Scene settings; the free-soldier pair may be absent.
    internal Button _button = null!;
    internal Text _priceText = null!;
    internal GameObject _priceGroup = null!;
    internal GameObject _adGroup = null!;
    internal GameObject? _freeSoldierGroup;
    internal Text? _freeSoldiersCountText;

    public bool IsInteractable => _button.Interactable;

    public void SubscribeButton(Action callback) => _button.OnClick.AddListener(callback);

    public void ToggleAdGroup(bool status)
    {
        _adGroup.SetActive(status);
        _priceGroup.SetActive(!status);
    }

    public void SetPriceText(string price) => _priceText.Value = price;

    public void SetInteractable(bool interactable) => _button.Interactable = interactable;

    public void SetFreeStatusActiveness(bool active) => _freeSoldierGroup?.SetActive(active);

    public void SetCountFreeSoldierAdd(int count)
    {
        if (_freeSoldiersCountText != null) _freeSoldiersCountText.Value = count.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }
}
