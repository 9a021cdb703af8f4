namespace Pellworth.Game.Match;

/// <summary>Where the gameplay tutorial is: the stroke lesson, then the block lesson, each waiting for the go or playing a ball.</summary>
public enum TutorialState
{
    Intro = 0,
    SwingPracticeWaitAction = 1,
    SwingPractice = 2,
    BlockPracticeWaitAction = 3,
    BlockPractice = 4,
    Finish = 5,
}
