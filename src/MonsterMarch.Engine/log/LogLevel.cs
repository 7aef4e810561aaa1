/*
 * Severities from lowest to highest; level filters compare them numerically, so order matters.
 */
namespace MonsterMarch.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
