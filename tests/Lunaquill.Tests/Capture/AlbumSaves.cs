using Lunaquill.Tests.Studio;
using SkiaSharp;

namespace Lunaquill.Tests.Capture;

/// <summary>Pictures saved from capture mode with its own controls, and read back from the album as RGBA.</summary>
internal static class AlbumSaves
{
    /// <summary>Chooses the frame, presses its save and returns the one new file in the album.</summary>
    public static string SaveIn(StudioScene scene, string frame)
    {
        string album = Path.Combine(scene.H.Pictures.Pictures, "Primfold");
        var before = Directory.Exists(album) ? Directory.GetFiles(album) : [];
        scene.H.Press(frame == "square" ? "SquareBtn" : "PortraitBtn");
        scene.H.Press(frame == "square" ? "SquareSaveBtn" : "CaptureBtn");
        // Until the flash and the notice of this save are gone, so the next picture is of the scene alone.
        scene.H.Step(Toast.ShownFor + 0.5);
        return Directory.GetFiles(album).Except(before).Single();
    }

    public static SKBitmap Decode(string file)
    {
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException(file);
        return SKBitmap.Decode(codec, codec.Info.WithColorType(SKColorType.Rgba8888).WithAlphaType(SKAlphaType.Unpremul));
    }

    /// <summary>The PNG's colour type: 2 for RGB, 6 for RGBA.</summary>
    public static byte ColourType(string png) => File.ReadAllBytes(png)[25];
}
