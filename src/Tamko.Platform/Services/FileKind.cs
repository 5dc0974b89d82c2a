namespace Tamko.Platform.Services;

/// What a path names once symbolic links are followed. Opening a FIFO blocks until someone writes to it and a
/// device can read forever, so a file the game reads is looked at before it is opened.
public enum FileKind
{
    /// Nothing there (or a link to nothing).
    Missing,
    Regular,
    Directory,
    Fifo,
    CharacterDevice,
    BlockDevice,
    Socket,

    /// The kind could not be found out (a folder on the way cannot be searched, for one); opening it tells more.
    Unknown,
}
