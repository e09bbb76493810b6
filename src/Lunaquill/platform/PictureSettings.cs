namespace Lunaquill;

/// <summary>
/// What the capture controls need from the machine: the pictures folder whose albums get the saved pictures, the
/// app's data folder for the shared picture, today's date for the picture names, and the programs the share sheet
/// hands a picture to. The scene passes them to the capture scripts as scene data.
/// </summary>
internal sealed record PictureSettings(string Pictures, string Data, Func<DateOnly> Today, IDesktopPrograms Programs)
{
    /// <summary>The folders of this run, the local date and the desktop's own programs.</summary>
    public static PictureSettings ForDesktop(DataFolders folders) =>
        new(folders.Pictures, folders.Data, () => DateOnly.FromDateTime(DateTime.Now), DesktopPrograms.ForThisMachine());

    /// <summary>The folder of an album inside the pictures folder ("Primfold").</summary>
    public string Album(string albumName) => Path.Combine(Pictures, albumName);
}
