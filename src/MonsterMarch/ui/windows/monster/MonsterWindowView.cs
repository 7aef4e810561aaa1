using System.Globalization;
using Configuration;
using Core.CardCollection;
using Core.Monsters;
using MonsterMarch.Engine;

namespace Core.UI;

/// <summary>
/// The epic monster offer: the monster with its numbers and description, how many of its ads have
/// been watched, a button that watches the next one and one that declines. On a boss level the
/// panel takes the boss place and the boss label shows.
/// </summary>
public sealed class MonsterWindowView : BaseWindowView
{
    public const string ADS_DESCRIPTION_FORMAT = "VIEW {0} ADS TO GET THE MONSTER!";

    // Scene settings, handed over once by the layout.
    private Text _nameText = null!;
    private Text _healthText = null!;
    private Text _damageText = null!;
    private Text _descriptionText = null!;
    private Text _adsText = null!;
    private Text _adsDescriptionText = null!;
    private Button _confirmButton = null!;
    private Button _dismissButton = null!;
    private GameObject _bossText = null!;
    private RectTransform _usualPanelPlaceholder = null!;
    private RectTransform _bossPanelPlaceholder = null!;
    private RectTransform _usualPanel = null!;
    private AdsProgressBarView _adsProgressBarView = null!;
    private Image _monsterImage = null!;

    private Action? _confirmButtonAction;
    private Action? _dismissButtonAction;

    public override ViewType View => ViewType.Window;

    public override WindowType Type => WindowType.Monster;

    /// <summary>Takes the window's widgets; called by the layout before the window is switched on.</summary>
    public void Constructor(MonsterWindowParts parts)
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

    public void ShowMonster(Monster monster, CharacterDescriptor descriptor, bool isBossLevel, IMonsterItem item)
    {
        var place = isBossLevel ? _bossPanelPlaceholder : _usualPanelPlaceholder;
        _usualPanel.AnchoredPosition = place.AnchoredPosition;
        _usualPanel.SizeDelta = place.SizeDelta;
        _bossText.SetActive(isBossLevel);
        _monsterImage.SpriteId = descriptor.CharacterImageUnlocked;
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
