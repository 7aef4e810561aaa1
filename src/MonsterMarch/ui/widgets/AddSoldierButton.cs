using System.Globalization;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// A buy button for one kind of fighter. One row under its picture says what a tap does: that there is
/// no room, on the melee button that a free soldier comes for nothing (with how many are left), that an
/// advertisement pays, or the price.
/// </summary>
public sealed class AddSoldierButton : UiBehaviour
{
    // Scene settings, handed over once by the layout; only the melee button has the free-soldier row.
    private readonly Button _button;
    private readonly Text _priceText;
    private readonly GameObject _priceGroup;
    private readonly GameObject _adGroup;
    private readonly GameObject _noRoomGroup;
    private readonly GameObject? _freeSoldierGroup;
    private readonly Text? _freeSoldiersCountText;

    private bool _hasRoom = true;
    private bool _adOffer;
    private int _freeSoldiers;

    public bool IsInteractable => _button.Interactable;

    /// <summary>Takes the button's widgets.</summary>
    public AddSoldierButton(AddSoldierButtonParts parts)
    {
        _button = parts.Button;
        _priceText = parts.PriceText;
        _priceGroup = parts.PriceGroup;
        _adGroup = parts.AdGroup;
        _noRoomGroup = parts.NoRoomGroup;
        _freeSoldierGroup = parts.FreeSoldierGroup;
        _freeSoldiersCountText = parts.FreeSoldiersCountText;
    }

    public void SubscribeButton(Action callback) => _button.OnClick.AddListener(callback);

    public void ToggleAdGroup(bool status)
    {
        _adOffer = status;
        ShowRow();
    }

    public void SetPriceText(string price) => _priceText.Value = price;

    public void SetInteractable(bool interactable) => _button.Interactable = interactable;

    /// <summary>Whether a bought fighter would find an empty cell.</summary>
    public void SetRoom(bool hasRoom)
    {
        _hasRoom = hasRoom;
        ShowRow();
    }

    public void SetCountFreeSoldierAdd(int count)
    {
        _freeSoldiers = count;
        if (_freeSoldiersCountText != null) _freeSoldiersCountText.Value = $"FREE ×{count.ToString(CultureInfo.CurrentCulture)}";
        ShowRow();
    }

    private void ShowRow()
    {
        bool free = _hasRoom && _freeSoldiers > 0 && _freeSoldierGroup != null;
        bool ad = _hasRoom && !free && _adOffer;
        _noRoomGroup.SetActive(!_hasRoom);
        _freeSoldierGroup?.SetActive(free);
        _adGroup.SetActive(ad);
        _priceGroup.SetActive(_hasRoom && !free && !ad);
    }
}
