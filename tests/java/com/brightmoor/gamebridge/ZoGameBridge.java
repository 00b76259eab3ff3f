package com.brightmoor.gamebridge;

import java.io.FileOutputStream;
import java.io.IOException;
import java.io.PrintStream;
import java.nio.charset.StandardCharsets;
import java.util.Arrays;
import java.util.HashMap;
import java.util.Map;
import java.util.StringJoiner;
import java.util.TreeMap;

/**
 * A stand-in for the platform SDK's bridge object, for the desktop and the tests. Every call the
 * game makes is written as one line {@code bridge: METHOD(TYPE=VALUE, ...)} to standard output and,
 * when asked, to a record file; nothing is kept in memory, so a long run stays flat.
 */
public final class ZoGameBridge {
    private static ZoGameBridge instance;

    private boolean echo = true;
    private PrintStream record;
    private boolean networkPageAnswer = true;
    private int bucketAnswer = 1;

    private ZoGameBridge() {
    }

    public static synchronized ZoGameBridge getInstance() {
        if (instance == null) instance = new ZoGameBridge();
        instance.note("getInstance");
        return instance;
    }

    // Controls for whoever drives the stand-in; they are not part of the bridge and are not recorded.

    /** Also append each line to this file. */
    public void recordTo(String path) throws IOException {
        if (record != null) record.close();
        record = new PrintStream(new FileOutputStream(path, true), true, StandardCharsets.UTF_8);
    }

    /** Whether each line goes to standard output. */
    public void echo(boolean on) {
        echo = on;
    }

    /** What "openNetworkPage" and "getBucketNumber" answer from now on. */
    public void answerWith(boolean networkPage, int bucket) {
        networkPageAnswer = networkPage;
        bucketAnswer = bucket;
    }

    /** The heap in use after a full collection, in KiB, to see whether calls leave objects behind. */
    public int heapKilobytesAfterGc() {
        Runtime runtime = Runtime.getRuntime();
        for (int i = 0; i < 3; i++) System.gc();
        return (int) ((runtime.totalMemory() - runtime.freeMemory()) / 1024);
    }

    // The bridge's methods, with the Java types the game must use.

    public void onPause() { note("onPause"); }

    public void onResume() { note("onResume"); }

    public void startLevel(String level, HashMap<String, String> extras) { note("startLevel", level, extras); }

    public void finishLevel(String level, HashMap<String, String> extras) { note("finishLevel", level, extras); }

    public void failLevel(String level, HashMap<String, String> extras) { note("failLevel", level, extras); }

    public void pay(double moneyPaid, double itemCount, String itemId) { note("pay", moneyPaid, itemCount, itemId); }

    public void consumeItem(String item, int number) { note("consumeItem", item, number); }

    public void gainItem(String item, int number) { note("gainItem", item, number); }

    public void sendSimpleEvent(String eventId) { note("sendSimpleEvent", eventId); }

    public void sendExtraEvent(String eventId, HashMap<String, String> extras) { note("sendExtraEvent", eventId, extras); }

    public void showFeedbackView() { note("showFeedbackView"); }

    public void showPrivacyPolicyView(String url) { note("showPrivacyPolicyView", url); }

    public void reportAdChance(String placement, boolean isShow, String notShowReason) {
        note("reportAdChance", placement, isShow, notShowReason);
    }

    public void reportAdRequest(String placement) { note("reportAdRequest", placement); }

    public void reportAdShow(String placement) { note("reportAdShow", placement); }

    public void reportAdClick(String placement) { note("reportAdClick", placement); }

    public void reportAdRewarded(String placement) { note("reportAdRewarded", placement); }

    public void reportAdFill(String placement) { note("reportAdFill", placement); }

    public void reportAdFail(String placement) { note("reportAdFail", placement); }

    public void share(String picturePath, String shareText) { note("share", picturePath, shareText); }

    public void enableNotification(String title, String[] texts) { note("enableNotification", title, texts); }

    public boolean openNetworkPage() {
        note("openNetworkPage");
        return networkPageAnswer;
    }

    public int getBucketNumber() {
        note("getBucketNumber");
        return bucketAnswer;
    }

    /**
     * One argument as TYPE=VALUE. Each method passes its parameters as they are, so the boxed class
     * shows the Java type the game called with: Double is a double parameter, Integer an int.
     */
    private static String typed(Object arg) {
        if (arg == null) return "null";
        if (arg instanceof String) return "String=" + arg;
        if (arg instanceof Double) return "double=" + arg;
        if (arg instanceof Integer) return "int=" + arg;
        if (arg instanceof Boolean) return "boolean=" + arg;
        if (arg instanceof String[]) return "String[]=" + Arrays.toString((String[]) arg);
        if (arg instanceof Map) return map((Map<?, ?>) arg);
        return arg.getClass().getName() + "=" + arg;
    }

    /** The map's runtime class and its entries sorted by key; an entry that is not text to text shows its types. */
    private static String map(Map<?, ?> extras) {
        StringJoiner entries = new StringJoiner(", ", "{", "}");
        Map<String, String> sorted = new TreeMap<>();
        for (Map.Entry<?, ?> entry : extras.entrySet()) sorted.put(text(entry.getKey()), text(entry.getValue()));
        sorted.forEach((key, value) -> entries.add(key + "=" + value));
        return extras.getClass().getSimpleName() + "=" + entries;
    }

    private static String text(Object value) {
        if (value instanceof String) return (String) value;
        return value == null ? "(null)" : "(" + value.getClass().getName() + ")" + value;
    }

    private synchronized void note(String method, Object... args) {
        if (!echo && record == null) return;
        StringJoiner line = new StringJoiner(", ", "bridge: " + method + "(", ")");
        for (Object arg : args) line.add(typed(arg));
        if (echo) System.out.println(line);
        if (record != null) record.println(line);
    }
}
