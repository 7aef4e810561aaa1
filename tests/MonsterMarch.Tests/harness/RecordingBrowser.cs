/*
 * Notes each address in Opened and reports success without launching anything.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Harness;

internal sealed class RecordingBrowser : IBrowser
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
