using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// A buy button for one kind of fighter: its price, or the advertisement offer in its place, and on the
/// melee button the number of free soldiers left over from the runs.
/// </summary>
public sealed class AddSoldierButton : UiBehaviour
{
    // Scene settings, handed over once by the layout; the free-soldier pair may be absent.
    private readonly Button _button;
    private readonly Text _priceText;
    private readonly GameObject _priceGroup;
    private readonly GameObject _adGroup;
    private readonly GameObject? _freeSoldierGroup;
    private readonly Text? _freeSoldiersCountText;

    public bool IsInteractable => _button.Interactable;

    /// <summary>Takes the button's widgets.</summary>
    public AddSoldierButton(AddSoldierButtonParts parts)
    {
        _button = parts.Button;
        _priceText = parts.PriceText;
        _priceGroup = parts.PriceGroup;
        _adGroup = parts.AdGroup;
        _freeSoldierGroup = parts.FreeSoldierGroup;
        _freeSoldiersCountText = parts.FreeSoldiersCountText;
    }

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
