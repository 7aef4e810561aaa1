using Core.Figures;

namespace MonsterMarch.Tests.Figures;

public class FigurePoseNamesTests
{
    [Theory]
    [InlineData("Run", FigurePose.Run)]
    [InlineData("Attack2", FigurePose.Attack)]
    [InlineData("Death", FigurePose.Die)]
    [InlineData("Victory_1", FigurePose.Victory)]
    [InlineData("IsSelected", FigurePose.Selected)]
    [InlineData("falling", FigurePose.Fall)]
    [InlineData("RUN_SHOOT", FigurePose.Shoot)]
    [InlineData("RunnerAttack", FigurePose.Attack)]      // an action named with a gait is the action
    [InlineData("SoldierIdle", FigurePose.Idle)]         // "die" inside a word is no death
    [InlineData("SoldierVictory", FigurePose.Victory)]
    [InlineData("Soldier", FigurePose.Shoot)]            // nothing known: the fallback
    [InlineData("Hover", FigurePose.Shoot)]
    [InlineData("", FigurePose.Shoot)]
    [InlineData(null, FigurePose.Shoot)]
    public void A_state_name_gives_the_pose_its_words_name(string? stateName, FigurePose expected)
    {
        Assert.Equal(expected, FigurePoseNames.Resolve(stateName, fallback: FigurePose.Shoot));
    }
}
