using MonsterMarch.Engine;

namespace Core.Analytics;

/// <summary>One event waiting for the design-event service: its name and its custom fields in order.</summary>
public sealed record DesignEvent(string Name, List<AnalyticsParameter> CustomFields);
