/*
 * Pins the save format. SaveFileTests compares this text, character by character, with the file
 * that Player.Save writes and with the data collected again from a second player that loaded that
 * file. The values mirror what SetKnownProgress puts into a player that starts from the first-run
 * defaults, so a number changed here needs the matching change there. Key order, the two-space
 * indentation and the lack of a line break after the last brace are part of the comparison. A key
 * that is renamed, moved or added in a save section fails the round-trip test until this text
 * follows.
 */
namespace MonsterMarch.Tests.PlayerData;

/// <summary>The file every section of a known progress must produce, key for key and in order.</summary>
internal static class SaveFileGolden
{
    /// <summary>
    /// The indentation of the closing quotes is cut from the lines, but line breaks come from this
    /// source file. The tests convert only the written side to \n, so this file must keep LF
    /// endings. Coins are the 100 of a first run plus 150 added. The 762 seconds come from 762.4
    /// with the fraction dropped, and 12 is the whole minutes in them (762 / 60 = 12.7). Both cell
    /// lists hold 15 entries and write empty cells as 0 and 0, so position is the cell index: 0, 4
    /// and 14 are filled in the first, 1 in the second.
    /// </summary>
    public const string Text = """
        {
          "LevelProgression": {
            "CurrentLevel": 7,
            "CurrentCountFreeSoldier": 2,
            "PlayerCommandDate": {
              "CellComandPlayer": [
                {
                  "CellStateType": 1,
                  "TypeS": 1
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 1,
                  "TypeS": 11
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 1,
                  "TypeS": 39
                }
              ]
            },
            "SavedCompany": {
              "CellComandPlayer": [
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 1,
                  "TypeS": 3
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                },
                {
                  "CellStateType": 0,
                  "TypeS": 0
                }
              ]
            },
            "TutorCompleted": true
          },
          "Wallet": {
            "Coins": 250,
            "Gems": 4
          },
          "AnalyticsSave": {
            "EventNStart": 6,
            "EventStart": 7,
            "EventState": 1,
            "StartDateTime": "12/20/2026 09:30:00",
            "SessionsCount": 3,
            "CurrencySpentCount": 5,
            "CurrencyGainCount": 6,
            "TotalMinutes": 12,
            "TotalSeconds": 762,
            "AdsViewd": 2
          },
          "EconomicSaveModule": {
            "AddFightersData": {
              "Infantryman": 3,
              "Archer": 2
            }
          }
        }
        """;
}
