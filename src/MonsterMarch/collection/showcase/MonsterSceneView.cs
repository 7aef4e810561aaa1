using Core.Figures;
using MonsterMarch.Engine;

namespace Core.Monsters;

/// <summary>
/// The figures of the offered epic monsters: one for each offer button and one for the monster window.
/// Each place's figure is shown through its place's picture; the whole group is shown and hidden at once.
/// </summary>
public sealed class MonsterSceneView : Behaviour, IMonsterSceneView
{
    public const string ANIMATOR_MENU_NAME = "MenuIdle";
    public const string ANIMATOR_WINDOW_NAME = "WindowIdle";

    /// <summary>Sprite id prefix of the places' pictures, followed by the place's display type.</summary>
    public const string PicturePrefix = "showcase/";

    internal GameObject _monsterGroup = null!;
    internal List<MonsterDemonstration> _monsterDemos = new();
    private MonsterDemonstrationPrefabsConfig _monsterDemonstrationPrefabsConfig = null!;

    public GameObject MonsterGroup => _monsterGroup;
    public IReadOnlyList<MonsterDemonstration> Places => _monsterDemos;

    public static string PictureOf(DisplayType displayType) => PicturePrefix + displayType;

    /// <summary>Keeps the templates; the view's own object goes dark, the figures live under the group.</summary>
    public void Constructor(MonsterDemonstrationPrefabsConfig config)
    {
        _monsterDemonstrationPrefabsConfig = config;
        GameObject.SetActive(false);
    }

    public MonsterDemonstration? PlaceOf(DisplayType displayType)
    {
        foreach (var place in _monsterDemos)
            if (place.Type == displayType) return place;
        return null;
    }

    public void SetDisplayType(DisplayType displayType, TypeSolder kind)
    {
        var place = PlaceOf(displayType);
        if (place == null || place.TypeSolder == kind) return;
        place.TypeSolder = kind;
        if (place.Figure != null)
        {
            GameObject.World.Destroy(place.Figure.GameObject);
            place.Figure = null;
            place.Animator = null;
            place.Picture.Figure = null;
        }
        if (kind == TypeSolder.Th_Empti) return;
        var template = _monsterDemonstrationPrefabsConfig.GetDemoPrefab(kind);
        if (template == null)
        {
            Log.Error($"MonsterSceneView: no showcase figure of {kind}");
            return;
        }
        var figure = GameObject.World.Instantiate(template, place.Node).GetComponent<FigureRenderer>()!;
        place.Figure = figure;
        place.Animator = figure.Animator;
        place.Picture.Figure = figure;
        if (displayType == DisplayType.MainWindow)
        {
            place.Animator?.SetBool(ANIMATOR_WINDOW_NAME, true);
            place.Animator?.SetBool(ANIMATOR_MENU_NAME, false);
        }
        else if (figure.GameObject.ActiveInHierarchy)
        {
            place.Animator?.SetBool(ANIMATOR_WINDOW_NAME, false);
            place.Animator?.SetBool(ANIMATOR_MENU_NAME, true);
        }
    }

    public void ToggleMonsterGroup(bool status) => _monsterGroup.SetActive(status);
}
