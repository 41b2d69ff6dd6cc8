/*
 * Plays sales at a counter from the first scan to the booked money, by cash with counted change
 * and by card with a typed amount. A CounterWorld supplies the counters, screens, customers and
 * taps. The usual order is to queue a customer, step behind the counter, scan the belt, tap the
 * payment held out and confirm on the screen that opens. Several steps finish only as time runs,
 * so the tests advance the world before they read a result.
 */
using Quillvane.PelloranGame.Store.Checkouts;

namespace Quillvane.PelloranGame.Tests.Checkouts;

public class CounterTests
{
    [Fact]
    public void Each_scan_adds_the_price_rounded_to_cents_and_the_empty_belt_brings_out_the_customers_cash()
    {
        using var w = new CounterWorld();
        // The prices add up to 1.768, and the total must come out as 1.77 with no tolerance, so
        // rounding has to happen on the stored total and not just on the label.
        var client = w.Customer(w.Checkout, 0.333f, 0.335f, 1.10f);
        Assert.False(w.Checkout.CheckoutedProducts[0].CanBeInteracted(w.Hands));   // not behind the counter yet

        w.StepIn(w.Checkout);
        Assert.True(w.Checkout.PlayerInCheckout);
        // Leaving has to lock the goods again and stepping back in has to free them, so the lock
        // follows the player and is not opened once for good.
        w.Checkout.Leave();
        Assert.All(w.Checkout.CheckoutedProducts, p => Assert.False(p.CanBeInteracted(w.Hands)));
        w.StepIn(w.Checkout);
        Assert.All(w.Checkout.CheckoutedProducts, p => Assert.True(p.CanBeInteracted(w.Hands)));
        w.ScanAll(w.Checkout);

        Assert.Equal(1.77f, w.Checkout.CurrentPayment);
        Assert.Empty(w.Checkout.CheckoutedProducts);
        Assert.Equal(CheckoutType.Cash, client.CheckoutType);          // the first customer ever pays cash
        Assert.True(w.TapPayment(client));
        Assert.True(w.ChangeScreen.IsVisible());
        float received = float.Parse(w.Labels.Received!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(received - 1.77f, w.Checkout.RequiredChange, 3);
        Assert.True(received >= 1.77f);
    }

    [Fact]
    public void Exact_change_makes_the_sale_and_sends_the_customer_off_while_short_change_pays_nothing_and_says_so()
    {
        using var w = new CounterWorld(dollars: 100f);
        var client = w.Customer(w.Checkout, 12.34f);
        w.StepIn(w.Checkout);
        w.ScanAll(w.Checkout);
        w.TapPayment(client);
        float due = w.Checkout.RequiredChange;

        // The short attempt below gives one cent less than is due. With nothing due that amount
        // would be negative, and no short change could be tried.
        Assert.True(due >= 0.01f);                    // this customer's cash wants change

        w.GiveChange(due - 0.01f);
        Assert.Equal(w.Labels.wrongColor, w.Labels.Giving!.Colour);
        w.ChangeScreen.CofirmChange();
        Assert.Equal("HINT_NOT_ENOUGH", w.HintLine);
        Assert.Equal(100f, w.Dollars);
        Assert.True(w.ChangeScreen.IsVisible());
        Assert.Equal(1, w.Checkout.GetQueueLength());
        // Clears the money already laid out. Otherwise the full amount would come on top of the
        // short one and count as surplus.
        w.ChangeScreen.ResetChange();
        Assert.Equal(0f, w.Checkout.CurrentChange);

        w.GiveChange(due);
        Assert.Equal(w.Labels.okColor, w.Labels.Giving!.Colour);
        w.ChangeScreen.CofirmChange();
        // The sale is completed over time, so the dollars and the queue are read after half a
        // second.
        w.Economy.Run(0.5f);

        Assert.Equal(112.34f, w.Dollars, 3);
        Assert.Equal(0, w.Checkout.GetQueueLength());
        Assert.False(w.ChangeScreen.IsVisible());
        Assert.Equal(1, w.Economy.Saver.GetCheckouts());
    }

    /// <summary>
    /// Income is the price of 12 less the surplus. With 2 too much, 10 is earned and the bonus
    /// makes it 15, so 100 becomes 115. With 20 too much, 8 is lost and 30 becomes 22. The same
    /// loss would take 5 dollars to -3, under the floor, so nothing is booked.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 2f, 115f)]       // 10.00 earned with half again as bonus
    [InlineData(30f, 50f, 20f, 22f)]        // 8.00 lost, no bonus on a loss
    [InlineData(5f, 0f, 20f, 5f)]           // would leave under 10 dollars: refused
    public void Surplus_change_lowers_the_income_and_the_bonus_spares_a_loss_down_to_the_ten_dollar_floor(float dollars, float bonus, float surplus, float after)
    {
        using var w = new CounterWorld(dollars);
        w.Economy.Store.BonusPercentage = bonus;
        var client = w.Customer(w.Checkout, 12f);
        w.StepIn(w.Checkout);
        w.ScanAll(w.Checkout);
        w.TapPayment(client);

        w.GiveChange(w.Checkout.RequiredChange + surplus);
        w.ChangeScreen.CofirmChange();
        w.Economy.Run(0.5f);

        Assert.Equal(after, w.Dollars, 3);
        // Refusal is read from unchanged dollars, so a row for a sale that goes through must end
        // on a different amount than it began with.
        bool refused = after == dollars;
        Assert.Equal(refused ? "HINT_CHANGE_TOO_MUCH" : null, w.HintLine);
        Assert.Equal(refused, w.ChangeScreen.IsVisible());
    }

    [Fact]
    public void The_second_customer_pays_by_card_and_the_typed_total_makes_the_sale()
    {
        // One finished checkout in the save makes this the second customer, who pays by card; with
        // none the first would pay cash.
        using var w = new CounterWorld(dollars: 50f, checkoutsDone: 1);
        var client = w.Customer(w.Checkout, 7.5f, 2.25f);
        w.StepIn(w.Checkout);
        w.ScanAll(w.Checkout);
        Assert.Equal(CheckoutType.Card, client.CheckoutType);
        w.TapPayment(client);
        Assert.True(w.Terminal.IsVisible());

        // The two backspaces cut 9.755 to 9.7 and the last key makes it 9.75, the sum of 7.50 and
        // 2.25.
        w.Type("9.755<<5");
        Assert.Equal("$ 9.75", w.Terminal.Payment!.Text);
        w.Terminal.ConfirmPayment();
        w.Economy.Run(0.5f);

        Assert.Equal(59.75f, w.Dollars, 3);
        Assert.False(w.Terminal.IsVisible());
        Assert.Same(w.Checkout.CardPos!.Node, client.cardObj!.Parent);
    }

    [Fact]
    public void A_wrong_card_amount_is_refused_five_times_in_a_row_and_the_sixth_time_charges_the_exact_total()
    {
        using var w = new CounterWorld(dollars: 50f, checkoutsDone: 1);
        var client = w.Customer(w.Checkout, 10f);
        w.StepIn(w.Checkout);
        w.ScanAll(w.Checkout);
        w.TapPayment(client);
        w.Type("3");

        for (int i = 0; i < 4; i++) w.Terminal.ConfirmPayment();
        // The entry is now 30, still wrong for a total of 10. Five more refusals follow the four
        // before it, which would be too many if the key had not reset the count.
        w.Type("0");                                  // a key pressed starts the count again
        for (int i = 0; i < 5; i++) w.Terminal.ConfirmPayment();
        Assert.Equal("HINT_WRONG_PAYMENT", w.HintLine);
        Assert.Equal(50f, w.Dollars);
        Assert.True(w.Terminal.IsVisible());

        w.Terminal.ConfirmPayment();
        w.Economy.Run(0.5f);
        // The customer is charged the true total of 10 and not the 30 on the terminal, so 50
        // becomes 60.
        Assert.Equal(60f, w.Dollars, 3);
    }

    [Fact]
    public void A_customer_at_the_second_counter_can_pay_there()
    {
        using var w = new CounterWorld(counters: 2);
        // This customer stays unserved at the first counter, so the payment at the second must use
        // that counter's own total and change.
        w.Customer(w.Counters[0], 4f);
        var second = w.Customer(w.Counters[1], 6f);
        w.StepIn(w.Counters[1]);
        w.ScanAll(w.Counters[1]);

        Assert.True(w.TapPayment(second));
        w.GiveChange(w.Counters[1].RequiredChange);
        w.ChangeScreen.CofirmChange();
        Assert.Equal(106f, w.Dollars, 3);
    }

    [Fact]
    public void The_terminal_keeps_to_fifteen_characters_and_a_backspace_on_nothing_does_nothing()
    {
        using var w = new CounterWorld();
        w.Type("<");
        Assert.Equal("", w.Terminal.CurrentValue);
        // Sixteen characters are typed, counting the point, and the last one, the 6, is dropped.
        w.Type("1234567.90123456");
        Assert.Equal("1234567.9012345", w.Terminal.CurrentValue);
    }

    [Fact]
    public void Four_spots_take_three_customers_and_when_the_first_pays_the_next_moves_up_and_keeps_its_own_total()
    {
        using var w = new CounterWorld(checkoutsDone: 1);
        var first = w.Customer(w.Checkout, 5f);
        var second = w.Customer(w.Checkout);
        Assert.False(w.Checkout.HasMaxQueue());
        w.Customer(w.Checkout);
        Assert.True(w.Checkout.HasMaxQueue());                 // the store sends nobody more
        // The queue is full at three, yet the fourth spot is still handed out as the next
        // position, so a customer already on the way has somewhere to stand.
        Assert.Same(w.Checkout.queuePositions[3], w.Checkout.GetNextQueuePosition());

        w.StepIn(w.Checkout);
        w.ScanAll(w.Checkout);
        w.TapPayment(first);
        w.Type("5");
        w.Terminal.ConfirmPayment();
        // The next customer counts as first in line right after the confirmation, before any more
        // time has run.
        Assert.True(w.Checkout.CheckCanCheckout(second));
        Assert.Equal(2, w.Checkout.GetQueueLength());

        // The next customer reaches the counter within the second and its goods are scanned: the total stays its own.
        w.Checkout.StartCheckout(second);
        w.Goods(w.Checkout, 3f);
        w.ScanAll(w.Checkout);
        // This second lets whatever the first sale still has pending run out. If it cleared the
        // total late, the 3.00 of the second customer would be lost.
        w.Economy.Run(1f);
        Assert.Equal(3f, w.Checkout.CurrentPayment);
        Assert.Contains("3.00", w.Checkout.toPayAmount!.Text);
    }
}
