/*
 * Holds the exact text that CollectionSaveTests expects from a save and also parses as the input
 * of its load tests. Names, order and indentation all count, so a change to the save format has to
 * be made here too.
 */
namespace MonsterMarch.Tests.Collection;

/// <summary>The collection's three sections of a known progress, key for key and in order.</summary>
internal static class CollectionSaveGolden
{
    /// <summary>
    /// Kind 36 is Th_Kissy, purchased after 3 ads, and 38 is Th_PurpleVenom with 1 ad watched. The
    /// common cards 1, 2 and 11 are Th_Red, Th_Green and R_Demon.
    /// </summary>
    public const string Text = """
        {
          "MonsterStorageData": {
            "ItemsList": {
              "36": {
                "TypeSolder": 36,
                "ItemStatus": 1,
                "AdsWatched": 3
              },
              "38": {
                "TypeSolder": 38,
                "ItemStatus": 0,
                "AdsWatched": 1
              }
            },
            "MonsterOrderIndex": 1
          },
          "CardCollectionProgression": {
            "Card_0": {
              "SoldierType": 1,
              "CardRarity": 0,
              "AttackType": 0
            },
            "Card_1": {
              "SoldierType": 2,
              "CardRarity": 0,
              "AttackType": 0
            },
            "Card_2": {
              "SoldierType": 11,
              "CardRarity": 0,
              "AttackType": 1
            }
          },
          "EpicCollectionProgression": {
            "Card_0": {
              "SoldierType": 36,
              "CardRarity": 1,
              "AttackType": 0
            }
          }
        }
        """;
}
