/*
 * Turns a level number into the pictures, colours and numbers of a nine-image strip.
 * SetLevelProgressBArResoures must supply the pictures and styles first. Chenglevel then finds the
 * group of eight that holds the level, sets a boss picture at each end and styles the seven images
 * between.
 */
using System.Globalization;
using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>
/// The lobby's road to the next boss: the boss beaten last, the seven levels of the group as completed,
/// current or not reached, and the next boss, outlined while its level is the current one.
/// </summary>
public sealed class LevelProgressView : Behaviour
{
    public const int ImageCount = 9;
    public const string SeparatorLine = "----------------------------------------";

    internal List<Image> _cell = new(ImageCount);
    /// <summary>
    /// The boss images at the ends have no number, so text i - 1 belongs to image i.
    /// </summary>
    internal List<Text> _levelNumbers = new(ImageCount - 2);
    internal GameObject _outlineBoss = null!;
    private StripCellStyle? _curentCell;
    private StripCellStyle? _complitCell;
    private StripCellStyle? _neitralCell;
    private ResourceProgresBar? _resourceProgresBar;

    public IReadOnlyList<Image> Cells => _cell;
    public GameObject OutlineBoss => _outlineBoss;

    public void SetLevelProgressBArResoures(ResourceProgresBar resources)
    {
        _resourceProgresBar = resources;
        _curentCell = resources.SpriteCurentLevel;
        _complitCell = resources.SpriteComplitLevel;
        _neitralCell = resources.SpriteUnselected;
    }

    public void Chenglevel(int level)
    {
        // Past this check the three styles are set too, as they are assigned together with the
        // resources.
        if (_resourceProgresBar == null) return;
        Log.Info(SeparatorLine);
        int groupSize = MapController.GROUP_LEVEL_COUNT;
        // Last level of the group before this one; a boss level still belongs to the group it
        // ends. Level 9 gives 8, and level 16 gives (2 - 1) * 8 = 8.
        int before = (level / groupSize - (level % groupSize == 0 ? 1 : 0)) * groupSize;
        int picture = before / groupSize;
        int count = _resourceProgresBar.CoutBossSprite;
        // With 4 pictures, level 17 shows pictures 2 and 3, and from level 33 on the strip stays
        // on those two. With a single picture, count - 2 is -1, which GetBossSpite clamps to 0.
        int previous = picture < count ? picture : count - 2;
        int next = picture < count ? picture + 1 : count - 1;
        _cell[0].SpriteId = _resourceProgresBar.GetBossSpite(previous);
        _cell[ImageCount - 1].SpriteId = _resourceProgresBar.GetBossSpite(next);
        _outlineBoss.SetActive(level == before + groupSize);
        for (int i = 1; i < ImageCount - 1; i++)
        {
            // At level 11 the numbers run from 9 to 15: 9 and 10 are completed, 11 is current. At
            // level 16 all seven are completed and only the boss is outlined.
            int shown = before + i;
            var style = shown < level ? _complitCell! : shown == level ? _curentCell! : _neitralCell!;
            var image = _cell[i];
            image.Color = style.Face;
            image.OutlineColor = style.Rim;
            var number = _levelNumbers[i - 1];
            number.Value = shown.ToString(CultureInfo.InvariantCulture);
            number.Color = style.Number;
            Log.Warning(number.Value);
        }
    }
}
