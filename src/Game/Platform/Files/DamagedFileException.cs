namespace Dominoes.Game.Platform.Files;

/// <summary>A file whose content cannot be what the game keeps there: not a regular file, or far too large.</summary>
public sealed class DamagedFileException : IOException
{
    public DamagedFileException()
    {
    }

    public DamagedFileException(string message)
        : base(message)
    {
    }

    public DamagedFileException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
