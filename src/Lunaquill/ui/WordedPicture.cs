using Engine;

namespace Lunaquill;

/// <summary>A picture with words drawn in it, one per language: a change of language shows the new one (<see cref="Worded.Refresh"/>).</summary>
internal sealed class WordedPicture : Script
{
    public Func<Language, Sprite>? Picture { get; set; }
}
