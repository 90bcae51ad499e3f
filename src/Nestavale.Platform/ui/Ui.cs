
namespace Nestavale.Platform;

public static class Ui
{
    public static bool Click(string buttonName) => Engine.Require().Ui.Click(buttonName);
}
