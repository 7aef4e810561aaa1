using Configuration;
using MonsterMarch.Engine;

namespace Core.Gameplay.Map;

/// <summary>
/// What the lobby's strip draws with: a picture per boss, in the order the arena spawns them, and the
/// three looks of a level (completed, current, not reached).
/// </summary>
public sealed class ResourceProgresBar
{
    public static readonly StripCellStyle CompletedLevel = new(Color.FromHex("#FFC83D"), Color.FromHex("#FFF4D6"), Color.FromHex("#7A4A00"));
    public static readonly StripCellStyle CurrentLevel = new(Color.FromHex("#4CD964"), Color.White, Color.White);
    public static readonly StripCellStyle UnselectedLevel = new(Color.FromHex("#3A2E5C"), Color.FromHex("#8E86B0"), Color.FromHex("#C9C3E0"));

    private readonly IReadOnlyList<string> _spriteBoss;

    public ResourceProgresBar(IReadOnlyList<string> spriteBoss, StripCellStyle spriteComplitLevel, StripCellStyle spriteCurentLevel, StripCellStyle spriteUnselected)
    {
        if (spriteBoss.Count == 0) throw new ArgumentException("the strip needs at least one boss picture", nameof(spriteBoss));
        _spriteBoss = spriteBoss;
        SpriteComplitLevel = spriteComplitLevel;
        SpriteCurentLevel = spriteCurentLevel;
        SpriteUnselected = spriteUnselected;
    }

    public StripCellStyle SpriteComplitLevel { get; }
    public StripCellStyle SpriteCurentLevel { get; }
    public StripCellStyle SpriteUnselected { get; }

    public int CoutBossSprite => _spriteBoss.Count;

    /// <summary>Picture <paramref name="index"/>; an index past the last gives the last.</summary>
    public string GetBossSpite(int index) => _spriteBoss[Math.Clamp(index, 0, _spriteBoss.Count - 1)];

    /// <summary>The boss pictures of the descriptors the arena spawns its bosses from, one per boss index.</summary>
    public static ResourceProgresBar For(CharactersHolder characters)
    {
        // Index 0 is the boss before the first one; the last index past the list is the last boss.
        var pictures = new string[characters.BossDescriptor.Count + 1];
        for (int i = 0; i < pictures.Length; i++) pictures[i] = characters.GetBossDescriptor(i).CharacterImageUnlocked;
        return new ResourceProgresBar(pictures, CompletedLevel, CurrentLevel, UnselectedLevel);
    }
}
