using MonsterMarch.Engine;

namespace Core.CardCollection;

/// <summary>The texts every card widget shows, as the card layout builds them.</summary>
public sealed record CardTexts(Text Hp, Text Damage, Text CharacterName);
