using SDL;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl.Services;
using static SDL.SDL3;

namespace Tallowmir.Tests;

/// <summary>
/// The SDL desktop services in a process of their own, as the window has them:
/// "open-url URL" opens a link and prints whether it was handed over;
/// "clipboard-write TEXT" puts the text on the clipboard and serves it until its input closes;
/// "clipboard-read" prints what the clipboard holds.
/// </summary>
public static class SdlServicesProbe
{
    public const string OpenUrl = "open-url";
    public const string ClipboardWrite = "clipboard-write";
    public const string ClipboardRead = "clipboard-read";
    public const string ServingLine = "serving";

    public static int Run(string[] args)
    {
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            Console.WriteLine($"video=False {SDL_GetError()}");
            return 3;
        }
        try
        {
            var services = new SdlDesktopServices(new InMemoryServices(Path.GetTempPath()));
            switch (args[0])
            {
                case OpenUrl:
                    Console.WriteLine($"opened={services.OpenUrl(args[1])}");
                    return 0;
                case ClipboardWrite:
                    Console.WriteLine($"copied={services.CopyToClipboard(args[1])}");
                    Console.WriteLine(ServingLine);
                    Console.Out.Flush();
                    // The X clipboard is served by its owner: answer requests until told to stop.
                    var stop = Task.Run(() => Console.In.ReadLine());
                    while (!stop.IsCompleted)
                    {
                        SDL_PumpEvents();
                        Thread.Sleep(5);
                    }
                    return 0;
                case ClipboardRead:
                    // SDL learns of the clipboard's owner from the X server's events.
                    for (int i = 0; i < 20; i++)
                    {
                        SDL_PumpEvents();
                        Thread.Sleep(10);
                    }
                    Console.WriteLine("text=" + Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(SDL_GetClipboardText() ?? "")));
                    return 0;
                default:
                    return 2;
            }
        }
        finally
        {
            SDL_Quit();
        }
    }
}
