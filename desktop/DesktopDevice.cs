/*
 * Passes clipboard and address requests to SDL; an address that SDL cannot open is logged with
 * SDL's error and answered with false.
 */
namespace Quadrine.Desktop;

/// <summary>The desktop's clipboard, browser and mail program.</summary>
sealed class DesktopDevice : IDeviceHost
{
    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool Open(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri)) return true;

        Log.Warning($"No program would open the {address.Scheme} address: {SDL_GetError()}");
        return false;
    }
}
