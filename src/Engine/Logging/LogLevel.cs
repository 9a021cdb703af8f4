/*
 * Severities numbered upward from Info at 0 to Error at 2.
 */
namespace Pellworth.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
