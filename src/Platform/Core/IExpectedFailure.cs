namespace IslandHunter.Platform.Core;

/// <summary>
/// A failure the game expects now and then (a full disk, a folder gone): the log reports it as one line of its
/// own description, without a stack, and not again while <see cref="IsRepeat"/> says it repeats one already reported.
/// </summary>
public interface IExpectedFailure
{
    bool IsRepeat { get; }
}
