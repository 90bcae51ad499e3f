
/*
 * Forwards a click by button name to the engine's UI, which only queues pointer events, so
 * listeners run later.
 */
using Nestavale.Platform.Core;

namespace Nestavale.Platform.Ui;

public static class Ui
{
    public static bool Click(string buttonName) => Engine.Require().Ui.Click(buttonName);
}
