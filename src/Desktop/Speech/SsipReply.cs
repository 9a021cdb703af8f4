namespace Pellworth.Desktop.Speech;

/// <summary>
/// One reply of speech-dispatcher, or one of its event notifications (codes 700 to 799): the code and the text of each
/// line, the last one included ("702-21", "702-5", "702 END" gives 702 and "21", "5", "END").
/// </summary>
internal sealed record SsipReply(int Code, IReadOnlyList<string> Lines)
{
    public bool IsEvent => Code is >= 700 and < 800;
    public bool IsSuccess => Code is >= 200 and < 300;

    /// <summary>The message an event is about, or the id a queued message was given; null when there is none.</summary>
    public int? MessageId => Lines.Count > 1 && int.TryParse(Lines[0], out var id) ? id : null;

    public override string ToString() => $"{Code} {string.Join(" | ", Lines)}";
}
