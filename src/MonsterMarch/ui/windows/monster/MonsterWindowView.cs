using System.Globalization;
using Configuration;
using Core.CardCollection;
using Core.Monsters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The epic monster offer: the monster with its numbers and description, how many of its ads have
/// been watched, a button that watches the next one and one that declines. On a boss level the
/// panel takes the boss place and the boss banner shows, naming the boss.
/// </summary>
public sealed class MonsterWindowView : BaseWindowView
{
    public const string ADS_DESCRIPTION_FORMAT = "VIEW {0} ADS TO GET THE MONSTER!";

    // Scene settings, handed over once by the layout.
    private readonly Text _nameText;
    private readonly Text _healthText;
    private readonly Text _damageText;
    private readonly Text _descriptionText;
    private readonly Text _adsText;
    private readonly Text _adsDescriptionText;
    private readonly Button _confirmButton;
    private readonly Button _dismissButton;
    private readonly GameObject _bossText;
    private readonly Text _bossNameText;
    private readonly RectTransform _usualPanelPlaceholder;
    private readonly RectTransform _bossPanelPlaceholder;
    private readonly RectTransform _usualPanel;
    private readonly AdsProgressBarView _adsProgressBarView;
    private readonly Image _monsterImage;

    private Action? _confirmButtonAction;
    private Action? _dismissButtonAction;

    public override ViewType View => ViewType.Window;

    public override WindowType Type => WindowType.Monster;

    /// <summary>Esc declines the offer.</summary>
    public override PressableWidget BackButton => _dismissButton;

    /// <summary>Takes the window's widgets.</summary>
    public MonsterWindowView(MonsterWindowParts parts)
    {
        _nameText = parts.NameText;
        _healthText = parts.HealthText;
        _damageText = parts.DamageText;
        _descriptionText = parts.DescriptionText;
        _adsText = parts.AdsText;
        _adsDescriptionText = parts.AdsDescriptionText;
        _confirmButton = parts.ConfirmButton;
        _dismissButton = parts.DismissButton;
        _bossText = parts.BossText;
        _bossNameText = parts.BossNameText;
        _usualPanelPlaceholder = parts.UsualPanelPlaceholder;
        _bossPanelPlaceholder = parts.BossPanelPlaceholder;
        _usualPanel = parts.UsualPanel;
        _adsProgressBarView = parts.AdsProgressBarView;
        _monsterImage = parts.MonsterImage;
    }

    public void SetActions(Action confirmButtonAction, Action dismissButtonAction)
    {
        _confirmButtonAction = confirmButtonAction;
        _dismissButtonAction = dismissButtonAction;
    }

    /// <summary>The boss named under the banner's ribbon.</summary>
    public void ShowBossName(string bossName) => _bossNameText.Value = bossName;

    public void ShowMonster(Monster monster, CharacterDescriptor descriptor, bool isBossLevel, IMonsterItem item)
    {
        var place = isBossLevel ? _bossPanelPlaceholder : _usualPanelPlaceholder;
        _usualPanel.AnchoredPosition = place.AnchoredPosition;
        _usualPanel.SizeDelta = place.SizeDelta;
        _bossText.SetActive(isBossLevel);
        _nameText.Value = monster.Name;
        _healthText.Value = Stat(descriptor.HP);
        _damageText.Value = Stat(descriptor.Damage);
        _descriptionText.Value = monster.Description.ToUpperInvariant();
        _adsText.Value = new AdsProgress(item.AdsWatched, monster.AdsCount).Text;
        _adsDescriptionText.Value = string.Format(CultureInfo.InvariantCulture, ADS_DESCRIPTION_FORMAT, monster.AdsCount - item.AdsWatched);
        _adsProgressBarView.SetProgress(item.AdsWatched, monster.AdsCount);
    }

    protected override void OnAwake()
    {
        Log.Info("OnAwake MonsterWindowView");
        UIManager._instance.RegisterView(this);
        _confirmButton.OnClick.AddListener(() => _confirmButtonAction?.Invoke());
        _dismissButton.OnClick.AddListener(() => _dismissButtonAction?.Invoke());
    }

    /// <summary>Thousands and millions as on the cards; smaller numbers as they are, decimals included.</summary>
    private static string Stat(float value) =>
        value >= 1_000f ? CardNumberFormat.Short((int)MathF.Min(value, int.MaxValue)) : value.ToString(CultureInfo.CurrentCulture);
}
