/*
 * Checks that the tag search into a caller's list finds the right nodes and creates no garbage, so
 * that it can run every frame. The results must also match those of the overload that returns its
 * own collection.
 */
using IslandHunter.Platform.Core;
using IslandHunter.Tests.Support;

namespace IslandHunter.Tests.Platform.Core;

public class TagSearchTests
{
    [Fact]
    public void FindAllByTag_IntoAList_ListsActiveTaggedNodesOfTheSceneAndThePersistentOnesWithoutAllocating()
    {
        using var w = new TestWorld();
        var a = new Node("a") { Tag = "Player" };
        var parent = new Node("parent");
        var b = new Node("b") { Tag = "Player" };
        b.SetParent(parent, false);
        var off = new Node("off") { Tag = "Player", Active = false };
        var kept = new Node("kept") { Tag = "Player" };
        kept.KeepAcrossLoads();
        new Node("other") { Tag = "Enemy" };
        // The list starts with a node that must not be found, which shows that the search empties
        // it first.
        var found = new List<Node> { off };
        w.Step();

        Assert.Equal(3, Node.FindAllByTag("Player", found));
        Assert.Equal(new[] { a, b, kept }, found);
        // The first search has already grown the list, so a hundred more must allocate nothing on
        // this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Node.FindAllByTag("Player", found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Node.FindAllByTag("Player"), found);
    }
}
