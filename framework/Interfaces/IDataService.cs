namespace Mossgrove.Interfaces;

/// <summary>One whole text file in the data folder. <see cref="Services.JsonStore"/> reads and writes records through it.</summary>
public interface IDataService
{
    /// <summary>Empty when there is no file.</summary>
    string LoadData();

    /// <summary>
    /// Never throws, and never waits for the disk: the text is what <see cref="LoadData"/> gives from now on, and it is written off the
    /// main thread. A failure of that write is logged when it comes and leaves the file as it was. False only when the file name
    /// allows no save at all.
    /// </summary>
    bool SaveData(string data);

    /// <summary>As <see cref="SaveData"/>; the task tells whether the text landed. Whatever is saved or cleared after this call wins over it.</summary>
    Task<bool> SaveDataAsync(string data);

    /// <summary>Under a name that is not a plain file name nothing is read, and every save fails.</summary>
    void SetFileName(string fileName);

    string GetFileName();

    void Clear();

    /// <summary>Moves a damaged file out of the way without destroying it.</summary>
    void SetAside();
}
