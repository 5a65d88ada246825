/*
 * Declares the talk text as books of labels, a tree of read-only properties that ends in
 * ILabel_Default.get, which turns a numeric key into a string. TalkEventManager reads character
 * names and titles through these properties, but finds a scene's lines by name: getTextString
 * parses the text type's resource_label as a DBText.eBook value, looks resource_name up in that
 * book's labelNames, and calls get on the label at the same index. Those two names come from table
 * data, so a book or label renamed here must be renamed in the tables too.
 */
namespace Lorvane.Game.Talk.DBTextInterface;

/// <summary>The talk text books, as callers hold them. The class <c>DBText</c> beside the story player is generated from these interfaces.</summary>
[Lorvane.Game.Assets.DBTextBooks(Namespace = "Lorvane.Game.Talk")]
public interface IDBText
{
    /// <summary>
    /// getTextString compares eBook values as numbers and reads lines only from books up to
    /// TxTalkEventEvent05, so a book's place in that enum decides whether a scene can take its
    /// lines from it.
    /// </summary>
    IBook_TxTalkEventChapter0 TxTalkEventChapter0 { get; }
    IBook_TxTalkEventChapter1 TxTalkEventChapter1 { get; }
    IBook_TxTalkEventChapter2 TxTalkEventChapter2 { get; }
    IBook_TxTalkEventChapter99 TxTalkEventChapter99 { get; }
    IBook_TxTalkEventEvent01 TxTalkEventEvent01 { get; }
    IBook_TxTalkEventEvent02 TxTalkEventEvent02 { get; }
    IBook_TxTalkEventEvent03 TxTalkEventEvent03 { get; }
    IBook_TxTalkEventEvent04 TxTalkEventEvent04 { get; }
    IBook_TxTalkEventEvent05 TxTalkEventEvent05 { get; }
    IBook_TxTalkEventEvent06Halloween TxTalkEventEvent06Halloween { get; }
    /// <summary>
    /// Reached by property rather than by a scene's text id. While no books are held, the name and
    /// title getters of TalkEventManager return an empty string.
    /// </summary>
    IBook_TxTalkEvent TxTalkEvent { get; }
}

/// <summary>
/// DBTextLabel meets this contract with members inherited from the framework's label, so a member
/// added here must also exist there or on DBTextLabel.
/// </summary>
public interface ILabelBase
{
    bool isLoaded { get; }

    int count { get; }

    string getRandom();
}

public interface ILabel_Default : ILabelBase
{
    /// <summary>
    /// Callers pass uint ids, which widen to long and stay positive: SecretCharaNameKey,
    /// 0xFFFFFF01, arrives as 4294967041, more than an int can hold.
    /// </summary>
    string get(long key);
}

/// <summary>
/// Labels stand in text order, not number order: chapter0_10 to chapter0_15 come between chapter0_1
/// and chapter0_2, so a label's number is not its position.
/// </summary>
public interface IBook_TxTalkEventChapter0
{
    ILabel_Default chapter0_0 { get; }

    ILabel_Default chapter0_1 { get; }

    ILabel_Default chapter0_10 { get; }

    ILabel_Default chapter0_11 { get; }

    ILabel_Default chapter0_12 { get; }

    ILabel_Default chapter0_13 { get; }

    ILabel_Default chapter0_14 { get; }

    ILabel_Default chapter0_15 { get; }

    ILabel_Default chapter0_2 { get; }

    ILabel_Default chapter0_3 { get; }

    ILabel_Default chapter0_4 { get; }

    ILabel_Default chapter0_5 { get; }

    ILabel_Default chapter0_6 { get; }

    ILabel_Default chapter0_7 { get; }

    ILabel_Default chapter0_8 { get; }

    ILabel_Default chapter0_9 { get; }
}

public interface IBook_TxTalkEventChapter1
{
    ILabel_Default chapter1_0 { get; }

    ILabel_Default chapter1_1 { get; }

    ILabel_Default chapter1_10 { get; }

    ILabel_Default chapter1_11 { get; }

    ILabel_Default chapter1_12 { get; }

    ILabel_Default chapter1_13 { get; }

    ILabel_Default chapter1_14 { get; }

    ILabel_Default chapter1_15 { get; }

    ILabel_Default chapter1_2 { get; }

    ILabel_Default chapter1_3 { get; }

    ILabel_Default chapter1_4 { get; }

    ILabel_Default chapter1_5 { get; }

    ILabel_Default chapter1_6 { get; }

    ILabel_Default chapter1_7 { get; }

    ILabel_Default chapter1_8 { get; }

    ILabel_Default chapter1_9 { get; }
}

public interface IBook_TxTalkEventChapter2
{
    ILabel_Default chapter2_0 { get; }

    ILabel_Default chapter2_1 { get; }

    ILabel_Default chapter2_10 { get; }

    ILabel_Default chapter2_11 { get; }

    ILabel_Default chapter2_12 { get; }

    ILabel_Default chapter2_13 { get; }

    ILabel_Default chapter2_14 { get; }

    ILabel_Default chapter2_15 { get; }

    ILabel_Default chapter2_2 { get; }

    ILabel_Default chapter2_3 { get; }

    ILabel_Default chapter2_4 { get; }

    ILabel_Default chapter2_5 { get; }

    ILabel_Default chapter2_6 { get; }

    ILabel_Default chapter2_7 { get; }

    ILabel_Default chapter2_8 { get; }

    ILabel_Default chapter2_9 { get; }
}

/// <summary>
/// The suffixes run from 0 to 3, so a resource_name of chapter99_4 matches no label and
/// getTextString returns an empty string.
/// </summary>
public interface IBook_TxTalkEventChapter99
{
    ILabel_Default chapter99_0 { get; }

    ILabel_Default chapter99_1 { get; }

    ILabel_Default chapter99_2 { get; }

    ILabel_Default chapter99_3 { get; }
}

public interface IBook_TxTalkEventEvent01
{
    ILabel_Default event01_0 { get; }

    ILabel_Default event01_1 { get; }

    ILabel_Default event01_2 { get; }

    ILabel_Default event01_3 { get; }
}

public interface IBook_TxTalkEventEvent02
{
    ILabel_Default event02_0 { get; }

    ILabel_Default event02_1 { get; }

    ILabel_Default event02_2 { get; }

    ILabel_Default event02_3 { get; }
}

public interface IBook_TxTalkEventEvent03
{
    ILabel_Default event03_0 { get; }

    ILabel_Default event03_1 { get; }

    ILabel_Default event03_2 { get; }

    ILabel_Default event03_3 { get; }

    ILabel_Default event03_4 { get; }

    ILabel_Default event03_5 { get; }

    ILabel_Default event03_6 { get; }

    ILabel_Default event03_7 { get; }
}

public interface IBook_TxTalkEventEvent04
{
    ILabel_Default event04_0 { get; }

    ILabel_Default event04_1 { get; }

    ILabel_Default event04_2 { get; }

    ILabel_Default event04_3 { get; }
}

public interface IBook_TxTalkEventEvent05
{
    ILabel_Default event05_0 { get; }

    ILabel_Default event05_1 { get; }

    ILabel_Default event05_2 { get; }

    ILabel_Default event05_3 { get; }

    ILabel_Default event05_4 { get; }
}

public interface IBook_TxTalkEventEvent06Halloween
{
    ILabel_Default event06Halloween_0 { get; }

    ILabel_Default event06Halloween_1 { get; }

    ILabel_Default event06Halloween_10 { get; }

    ILabel_Default event06Halloween_2 { get; }

    ILabel_Default event06Halloween_3 { get; }

    ILabel_Default event06Halloween_4 { get; }

    ILabel_Default event06Halloween_5 { get; }

    ILabel_Default event06Halloween_6 { get; }

    ILabel_Default event06Halloween_7 { get; }

    ILabel_Default event06Halloween_8 { get; }

    ILabel_Default event06Halloween_9 { get; }
}

public interface IBook_TxTalkEvent
{
    ILabel_Default Item { get; }

    /// <summary>
    /// Keyed by the chara_id that getCharaName finds from a character's label; getSecretCharaName
    /// uses its own fixed key.
    /// </summary>
    ILabel_Default Name { get; }

    ILabel_Default Title { get; }
}
