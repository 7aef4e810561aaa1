/*
 * Fails on every line, to test that logging carries on.
 */
using MonsterMarch.Engine;

namespace MonsterMarch.Tests.Platform;

internal sealed class ThrowingSink : ILogSink
{
    public void Write(LogLevel level, string message) => throw new IOException("disk full");
}
