/*
 * Keys for the phases of play; a default-initialised value reads as Prepare.
 */
namespace Core;

public enum GameplayStates
{
    Prepare = 0,
    Lobby = 1,
    Game = 2,
    Finish = 3,
    CardCollection = 4,
    Battle = 5,
    CardObtain = 6,
    EpicCardCollection = 7,
}
