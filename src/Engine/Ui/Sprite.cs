namespace Pellworth.Engine;

/// <summary>A plain picture: a filled rectangle or a disc inscribed in its box, in one colour.</summary>
public readonly record struct Sprite(Color Fill, SpriteShape Shape = SpriteShape.Rectangle);
