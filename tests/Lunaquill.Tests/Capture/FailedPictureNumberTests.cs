/*
 * Checks that a failed save uses up no number: a plain file in the place of the pictures folder
 * makes the first attempt fail, and once it is deleted the same save must get the name numbered 1.
 */
namespace Lunaquill.Tests.Capture;

[Collection(ClassWideStateCollection.Name)]
public sealed class FailedPictureNumberTests : IDisposable
{
    private readonly CaptureScene c = new();

    public void Dispose() => c.Dispose();

    [Theory]
    [InlineData("portrait", "Lunaquill1_05-03-25.png")]
    [InlineData("square", "Lunaquill1.png")]
    public void A_picture_that_could_not_be_written_takes_no_number(string kind, string first)
    {
        // A file where the pictures folder should be: no album can be made inside it, until it is taken away.
        Directory.CreateDirectory(c.H.Files);
        File.WriteAllText(c.H.Pictures.Pictures, "not a folder");
        c.EnterCapture();
        Save(kind);
        Assert.StartsWith("The picture could not be saved", c.Toast);

        File.Delete(c.H.Pictures.Pictures);
        Save(kind);

        Assert.Equal([first], c.AlbumFiles);
        // Only the portrait save counts in this stored number; a square save leaves it at 0.
        Assert.Equal(kind == "portrait" ? 1 : 0, c.H.Store.GetInt("screenShotNumber"));
    }

    private void Save(string kind)
    {
        if (kind == "portrait") c.SavePortrait();
        else c.SaveSquare();
    }
}
