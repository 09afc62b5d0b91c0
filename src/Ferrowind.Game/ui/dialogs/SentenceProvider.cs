using Ferrowind.Engine.Objects;
using Ferrowind.Game.Entities.Catalogues;

namespace Ferrowind.Game.Ui.Dialogs;

/// <summary>One dialog script, written for one hero: its lines in order and the reading position.</summary>
public class SentenceProvider : Behaviour
{
    public ObjectType _mainActorType = ObjectType.Invalid;
    public SentenceInfo[] _sentenceArray = [];
    private int _sentenceIndex = -1;

    public ObjectType MainActorType => _mainActorType;

    /// <summary>The next line, or null once every line was read.</summary>
    public SentenceInfo? GetNextSentence()
    {
        if (_sentenceIndex + 1 >= _sentenceArray.Length) return null;
        return _sentenceArray[++_sentenceIndex];
    }

    public void Reset() => _sentenceIndex = -1;
}
