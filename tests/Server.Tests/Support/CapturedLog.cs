/*
 * Keeps each log entry in memory as one string: every logger that CreateLogger makes appends to
 * the provider's one concurrent queue, so entries of all categories share a single sequence, read
 * back through Lines or Text.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Dominoes.Server.Tests.Support;

/// <summary>Every line a server logs, at every level, with its category, level and any exception.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    private readonly ConcurrentQueue<string> _lines = new();

    /// <summary>
    /// Copies the queue on each read, so a list already taken does not grow.
    /// </summary>
    public IReadOnlyList<string> Lines => [.. _lines];

    /// <summary>Everything logged, as one text.</summary>
    public string Text => string.Join('\n', _lines);

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName, _lines);

    public void Dispose()
    {
    }

    private sealed class Logger(string category, ConcurrentQueue<string> lines) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// Without an exception the entry ends in a space, since null formats as nothing.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            lines.Enqueue($"{logLevel} {category}: {formatter(state, exception)} {exception}");
    }
}
