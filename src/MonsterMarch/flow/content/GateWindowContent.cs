using Core.Gameplay;

namespace Configuration;

/// <summary>One window of a gate: its sign and number, shown on its label as for example "+5" or "/2".</summary>
public sealed record GateWindowContent(ArithmeticSign Sign, int Number);
