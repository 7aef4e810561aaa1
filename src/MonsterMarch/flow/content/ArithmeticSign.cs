namespace Core.Gameplay;

/// <summary>What a gate window does to the squad.</summary>
public enum ArithmeticSign
{
    Empri = 0,
    Add = 1,
    Multiply = 2,
    Subtract = 3,
    Divide = 4,
}
