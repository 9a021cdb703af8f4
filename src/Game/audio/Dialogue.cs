using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>One version of a line: its texts (what is shown) and one clip per text (what is heard).</summary>
public sealed class Dialogue
{
    public List<string> text;
    public List<AudioClip?> audioClip;

    // Authoring only: where the recordings of this version came from.
    public string fileName = "";
    public string folderName = "";
    public List<string> audioFilePath = new();

    public Dialogue(List<string> text, List<AudioClip?> audioClip)
    {
        this.text = text;
        this.audioClip = audioClip;
    }
}
