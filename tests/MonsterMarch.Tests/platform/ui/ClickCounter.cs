/*
 * Keeps a click total that callers raise through Count alone.
 */
namespace MonsterMarch.Tests.Platform.Ui;

internal sealed class ClickCounter
{
    public int Clicks { get; private set; }

    public void Count() => Clicks++;
}
