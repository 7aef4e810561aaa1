namespace MonsterMarch.Autoplay;

/// <summary>One window of a gate as seen from the squad: the stretch of the track it spans and its label's promise.</summary>
internal readonly record struct WindowSight(float MinX, float MaxX, GateOffer Offer)
{
    public bool Contains(float minX, float maxX, float margin) => minX >= MinX + margin && maxX <= MaxX - margin;

    public bool Overlaps(float minX, float maxX) => minX < MaxX && maxX > MinX;
}
