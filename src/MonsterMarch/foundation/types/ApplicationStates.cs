/*
 * Keys for the loading and gameplay states of the application; Loading is the default value.
 */
namespace Core;

public enum ApplicationStates
{
    Loading = 0,
    Gameplay = 1,
}
