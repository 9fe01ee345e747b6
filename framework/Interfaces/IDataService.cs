namespace Mossgrove.Interfaces;

/// <summary>One whole text file in the data folder. <see cref="Services.JsonStore"/> reads and writes records through it.</summary>
public interface IDataService
{
    /// <summary>Empty when there is no file.</summary>
    string LoadData();

    /// <summary>Never throws: a failure is logged, answers false and leaves the file as it was.</summary>
    bool SaveData(string data);

    /// <summary>As <see cref="SaveData"/>, off the main thread. Whatever is saved or cleared after this call wins over it.</summary>
    Task<bool> SaveDataAsync(string data);

    /// <summary>Under a name that is not a plain file name nothing is read, and every save fails.</summary>
    void SetFileName(string fileName);

    string GetFileName();

    void Clear();

    /// <summary>Moves a damaged file out of the way without destroying it.</summary>
    void SetAside();
}
