/*
 * Tells locked cards from unlocked ones, which alone are saved.
 */
namespace Core.CardCollection;

public enum CardState
{
    Locked = 0,
    Unlocked = 1,
}
