/*
 * Pairs a time in seconds with the value AnimationTrack.Sample interpolates between.
 */
namespace Tallowmir.Platform;

public readonly record struct Keyframe(float time, float value);
