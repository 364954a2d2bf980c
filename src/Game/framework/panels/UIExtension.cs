/*
 * Moves a node's alpha or a slider's value evenly, one step a frame; the start value is read at
 * the call, but nothing changes until the routine is advanced.
 */
using System.Collections;

namespace Game.Main1;

/// <summary>Linear animations for routines to wait on.</summary>
public static class UIExtension
{
    public static IEnumerator FadeToAlpha(this Node node, float alpha, float duration) =>
        Run(node.Alpha, alpha, duration, value => node.Alpha = value);

    public static IEnumerator SmoothValue(this Slider slider, float value, float duration) =>
        Run(slider.Value, value, duration, shown => slider.Value = shown);

    private static IEnumerator Run(float from, float to, float duration, Action<float> show)
    {
        // Over 0.5 seconds at 0.2 a frame, the shares shown are 0.4, 0.8 and then the exact
        // target; a duration of 0 goes straight there.
        for (var elapsed = Time.Delta; elapsed < duration; elapsed += Time.Delta)
        {
            show(float.Lerp(from, to, elapsed / duration));
            yield return null;
        }

        show(to);
    }
}
