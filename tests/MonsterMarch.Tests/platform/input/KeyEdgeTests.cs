using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform.Input;

public class KeyEdgeTests
{
    /// <summary>
    /// Each frame is written as what happens to the key before it ("d" pressed, "u" let go), then after
    /// "&gt;" what the frame sees: H held, D went down, U went up.
    /// </summary>
    [Theory]
    [InlineData("du>DU", ">")]                 // a tap shorter than a frame
    [InlineData("d>HD", ">H", "u>U", ">")]     // a press held over frames
    [InlineData("d>HD", "ud>HD", ">H")]        // let go and pressed again between two frames
    [InlineData("d>HD", "udu>DU", ">")]        // a second tap between two frames, ending up
    public void A_press_between_two_frames_is_seen_by_the_next_frame_however_short_it_was(params string[] frames)
    {
        var keys = new VirtualPointer();
        var world = new World(keys);
        foreach (string frame in frames)
        {
            var (actions, expected) = (frame[..frame.IndexOf('>')], frame[(frame.IndexOf('>') + 1)..]);
            foreach (char action in actions)
            {
                if (action == 'd') keys.HoldKey(Key.Escape);
                else keys.ReleaseKey(Key.Escape);
            }
            world.Step(1f / 60f);

            var input = world.Input;
            string seen = (input.IsKeyHeld(Key.Escape) ? "H" : "") + (input.WentDown(Key.Escape) ? "D" : "") + (input.WentUp(Key.Escape) ? "U" : "");
            Assert.True(expected == seen, $"frame '{frame}' saw '{seen}'");
            Assert.False(input.WentDown(Key.Enter) || input.IsKeyHeld(Key.Enter));
        }
    }
}
