namespace MonsterMarch.Engine;

/// <summary>
/// White noise from a fixed seed (xorshift), so that a sound renders the same every time; chance in
/// the game goes through <see cref="GameRandom"/>, which a sound must not draw from.
/// </summary>
internal struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over −1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
