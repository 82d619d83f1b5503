/*
 * Seeds a balance into an in-memory store, starts the game to its main menu over that store, and
 * calls the canvas's ReduceDoller or AddDoller directly. The store has to be filled before
 * MenuHost is built, because the menu reads the balance as it starts. Each result is then checked
 * in the store and on the labels, so the two cannot drift apart.
 */
using Chairside.Engine.Core;
using Chairside.Engine.Storage;
using Chairside.Game.Shell;

namespace Chairside.Game.Tests.Menu;

/// <summary>The balance operations: money never goes below nothing, and a refusal is said in the log.</summary>
public sealed class MenuMoneyTests
{
    [Theory]
    [InlineData(100, 40, true, 60)]
    [InlineData(100, 100, true, 0)]
    [InlineData(100, 101, false, 100)]
    [InlineData(100, -5, false, 100)]
    [InlineData(0, 1, false, 0)]
    public void Spending_is_refused_past_the_balance_or_with_a_negative_price(int balance, int amount, bool spent, int after)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, balance);
        using var menu = new MenuHost(store);
        // Drops the lines logged during start-up, so the last assertion sees only what the
        // spending call wrote.
        Log.Clear();

        Assert.Equal(spent, menu.Menu.ReduceDoller(amount));

        Assert.Equal(after, store.GetInt(SaveKeys.Doller));
        Assert.Equal(after.ToString(), menu.Host.ReadLabel("Menu Money Text"));
        Assert.Equal(after.ToString(), menu.Host.ReadLabel("Marketplace Money Text"));
        Assert.Equal(!spent, Log.Lines.Any(l => l.Contains("Money:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// In the last row the plain sum would overflow int, so the balance is held at int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(100, -5, 100)]
    [InlineData(int.MaxValue - 1, 10, int.MaxValue)]
    public void Adding_stops_at_the_top_and_refuses_a_negative_amount(int balance, int amount, int after)
    {
        var store = new InMemoryKeyValueStore();
        store.SetInt(SaveKeys.Doller, balance);
        using var menu = new MenuHost(store);

        menu.Menu.AddDoller(amount);

        Assert.Equal(after, store.GetInt(SaveKeys.Doller));
        Assert.Equal(after, menu.Menu._doller);
        Assert.Equal(after.ToString(), menu.Host.ReadLabel("Menu Money Text"));
    }
}
