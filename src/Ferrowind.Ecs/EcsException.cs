namespace Ferrowind.Ecs;

/// <summary>
/// The one error type of the entity layer. It carries what went wrong and a hint on how to avoid it;
/// the text is both, on two lines, so a log line alone tells the reader what to change.
/// </summary>
public class EcsException : Exception
{
    public EcsException(string message, string hint)
        : base(hint.Length == 0 ? message : message + "\n" + hint)
    {
        Hint = hint;
    }

    /// <summary>How the caller can avoid the error.</summary>
    public string Hint { get; }
}
