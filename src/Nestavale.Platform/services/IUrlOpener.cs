namespace Nestavale.Platform.Services;

/// <summary>Opens web pages in the desktop's browser where there is one; every request is logged.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
