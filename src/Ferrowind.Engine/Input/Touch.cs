using System.Numerics;

namespace Ferrowind.Engine.Input;

/// <summary>One finger on the screen as seen in the current frame.</summary>
/// <param name="FingerId">Stable id of the finger for as long as it touches.</param>
/// <param name="Position">Screen pixels, origin at the bottom-left corner, y up.</param>
/// <param name="DeltaPosition">Pixels moved since the previous frame.</param>
/// <param name="Phase">Began on the first frame, Ended on the frame it lifts.</param>
/// <param name="TapCount">Taps in quick succession; 1 for a single touch.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase, int TapCount);
