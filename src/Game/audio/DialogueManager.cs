using Pellworth.Engine;

namespace Pellworth.Game.Audio;

/// <summary>Authoring only: the folder a scene's recorded lines come from.</summary>
public sealed class DialogueManager : Behaviour
{
    public string folderName = "";
}
