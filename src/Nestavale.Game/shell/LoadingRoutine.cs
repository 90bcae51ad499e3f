using System.Collections;
using System.Globalization;
using Nestavale.Platform.Core;
using Nestavale.Platform.Ui;

namespace Nestavale.Game.Shell;

/// <summary>The screens' shared way of changing scene behind the loading panel.</summary>
public static class LoadingRoutine
{
    /// <summary>
    /// The bar's value for a load's reported progress: a load reports at most 0.9 until the new
    /// scene takes over, so 0.9 already reads as a full bar.
    /// </summary>
    public static float Shown(float reported) => Math.Clamp(reported / 0.9f, 0f, 1f);

    /// <summary>The percentage text for a bar value.</summary>
    public static string Percent(float shown) =>
        ((int)MathF.Round(shown * 100f)).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>
    /// Waits <paramref name="waitFirst"/> game seconds, then loads <paramref name="scene"/> in the
    /// background, showing progress on <paramref name="bar"/> (and <paramref name="percent"/> when given).
    /// If the scene cannot be loaded the panel is taken down again, so the screen stays usable.
    /// </summary>
    public static IEnumerator Run(string scene, float waitFirst, SceneObject? panel, Slider? bar, Label? percent)
    {
        if (waitFirst > 0f) yield return Wait.Seconds(waitFirst);
        var load = Scenes.LoadAsync(scene);
        while (!load.IsDone)
        {
            float p = Shown(load.Progress);
            if (bar.IsAlive()) bar.Value = p;
            if (percent.IsAlive()) percent.Text = Percent(p);
            yield return null;
        }
        if (load.Failed)
        {
            if (panel.IsAlive()) panel.SetActive(false);
            yield break;
        }
        yield return null;
    }
}
