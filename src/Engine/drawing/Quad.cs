namespace Brackmoor.Engine;

/// <summary>One textured parallelogram of a frame; a list of these is all that a renderer ever gets.</summary>
/// <param name="Picture">The texture, or null for a flat fill in the tint.</param>
/// <param name="Source">The part of the picture shown, in its pixels from the top left corner, y down.</param>
/// <param name="Transform">Maps the unit square, (0, 0) being the source's top left corner, onto the screen, y up.</param>
/// <param name="Tint">Multiplies the picture.</param>
/// <param name="Clip">The part of the screen that the quad may touch, y up.</param>
/// <param name="Additive">Whether the quad adds light instead of covering what lies behind it.</param>
public readonly record struct Quad(Picture? Picture, Rect Source, Matrix3x2 Transform, Color Tint, Rect Clip, bool Additive = false);
